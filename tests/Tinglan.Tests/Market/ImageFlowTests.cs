/*
 * Follows the light that ImageFlow sends across a sprite, from the rates computed for the atlas to
 * the pixels on screen and the requests for new frames. Time advances in one chain of waits, so
 * changing one wait shifts the checks after it. IsLitAt reads a captured pixel, while
 * AsksForAFrame calls SetShader and then looks at NeedsPaint.
 */
namespace Tinglan.Tests;

public sealed class ImageFlowTests
{
    [Fact]
    public async Task TheLightCrossesASpriteOfAnAtlasAndRestsBetweenPassesAndWhileItIsHidden()
    {
        await using var app = await TestApp.SignedOut();
        using var atlas = Texture.Draw(
            1024,
            512,
            canvas =>
            {
                canvas.Clear(SKColors.Red);
                // The sprite's rectangle counts y from the bottom: 128 there is 512 - 128 - 64 =
                // 320 from the top here.
                canvas.ClipRect(SKRect.Create(256, 512 - 128 - 64, 128, 64));
                canvas.Clear(SKColors.Blue);
            }
        );
        var flow = new ImageFlow { length = 0.8f, skewRadio = -1 };
        var image = new SpriteImage(atlas, SKRect.Create(256, 128, 128, 64)).Carrying(flow);
        app.Stage.Screen.Root.Add(Widgets.Sheet(image));
        await app.Step();
        // The size gives 128 / 1024 and 64 / 512, both 0.125; the offset gives 256 / 1024 and 128
        // / 512, both 0.25.
        Assert.Equal(
            (0.125f, 0.125f, 0.25f, 0.25f),
            (flow.widthRate, flow.heightRate, flow.xOffsetRate, flow.yOffsetRate)
        );
        Assert.Equal((0.5f, 0f), (flow.length, flow.skewRadio));

        // The light passes during the first of every four seconds.
        await app.Wait(4 - app.Stage.Clock.Time % 4 + 0.23);
        Assert.Equal((true, false), (IsLitAt(0.25f), IsLitAt(0.6f)));
        await app.Wait(0.19);
        Assert.Equal((false, true), (IsLitAt(0.25f), IsLitAt(0.6f)));

        // Frames go on for a moment after the pass, so that no display is left showing the light halfway.
        await app.Wait(0.7);
        Assert.True(AsksForAFrame());
        await app.Wait(0.3);
        Assert.False(AsksForAFrame());
        await app.Wait(3);
        Assert.True(AsksForAFrame());
        image.Alpha = 0;
        await app.Step();
        Assert.False(AsksForAFrame());

        bool IsLitAt(float x)
        {
            using var frame = app.Stage.Screen.Capture();
            using var pixels = SKBitmap.FromImage(frame);
            var pixel = pixels.GetPixel((int)(x * pixels.Width), pixels.Height / 4);
            // Pure red has no blue, so this fails if the atlas around the sprite is sampled.
            Assert.Equal(255, pixel.Blue);
            return pixel.Green > 100;
        }

        bool AsksForAFrame()
        {
            flow.SetShader();
            return app.Stage.Screen.NeedsPaint;
        }
    }
}
