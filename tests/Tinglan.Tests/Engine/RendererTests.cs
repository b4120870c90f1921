/*
 * Shows a small 3D scene in a real window and checks both its pixels and the OpenGL objects left
 * behind. The constructor points the process at a virtual display before any window opens, and
 * Dispose points it back. The test switches three times between the full scene and an empty one,
 * and Show loads a scene, steps the stage and hands back the frame as a bitmap.
 */
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tinglan.Tests;

/// <summary>Real OpenGL, in a window on an X server of its own.</summary>
public sealed class RendererTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly VirtualDisplay display = new();
    /// <summary>
    /// Read in a field initializer, so before the constructor body changes the variable.
    /// </summary>
    readonly string? formerDisplay = Environment.GetEnvironmentVariable("DISPLAY");

    // The X library reads the process's own environment, which .NET never writes to.
    public RendererTests() => SDL_setenv_unsafe("DISPLAY", display.Name, 1);

    [Fact]
    public void DrawsBetweenTheFlatLayersOnEveryVisitAndKeepsNothingAfterwards()
    {
        using var window = new AppWindow("test", new(300, 400));
        // SDL needs an OpenGL context to look functions up in, so the window is made first.
        using var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        using var stage = new Stage(DesktopHost.Create(folder.Path, new(), null), [Scene, () => new()], []);
        stage.Screen.Resize(300, 400);
        // The counts of the three visits are compared with each other and not with zero: objects
        // made once and kept are allowed, growth from visit to visit is not.
        var objectsLeft = new List<int>();

        for (var visit = 0; visit < 3; visit++)
        {
            using var frame = Show(scene: 0);
            Assert.Equal(SKColors.Red, frame.GetPixel(20, 20));
            Assert.Equal(SKColors.Blue, frame.GetPixel(20, 340));
            // The bar's height of 100 is in units of the stage, not in pixels: the row at 340
            // above must still be blue.
            Assert.Equal(SKColors.Yellow, frame.GetPixel(20, 390));
            // The ball: hidden at the lower right, and elsewhere lit from the upper left.
            Assert.Equal(SKColors.Blue, frame.GetPixel(180, 230));
            // The lower point must be at least 30 darker than the upper one, yet not black: with
            // 200 above, 30 to 170 passes.
            Assert.InRange(frame.GetPixel(120, 230).Green, 30, frame.GetPixel(120, 170).Green - 30);

            Show(scene: 1).Dispose();
            // OpenGL has no list of its living objects, so the names 1 to 500 are tried one by
            // one.
            objectsLeft.Add(Enumerable.Range(1, 500).Count(name => IsInUse((uint)name)));
        }
        Assert.Single(objectsLeft.Distinct());

        bool IsInUse(uint name) =>
            gl.IsTexture(name) || gl.IsBuffer(name) || gl.IsFramebuffer(name) || gl.IsRenderbuffer(name);

        SKBitmap Show(int scene)
        {
            SKBitmap? frame = null;
            stage.Scenes.Load(scene);
            stage.Step(0.1, () => window.Present(stage.Screen.Paint));
            // The pixels are read inside the callback, right after painting, while the surface
            // holds this frame. The caller disposes the bitmap.
            window.Present(
                (canvas, world) =>
                {
                    stage.Screen.Paint(canvas, world);
                    frame = new(300, 400);
                    canvas.Surface!.ReadPixels(frame.Info, frame.GetPixels(), frame.RowBytes, 0, 0);
                }
            );
            return frame!;
        }
    }

    public void Dispose()
    {
        // Leads the process away from the virtual display before that display is closed.
        SDL_setenv_unsafe("DISPLAY", formerDisplay ?? "", 1);
        display.Dispose();
        folder.Dispose();
    }

    /// <summary>A picture that is red at the top and blue below, a ball with an unseen plate before it, and a flat bar.</summary>
    static Node Scene()
    {
        var stripes = new Texture2D(1, 4);
        byte[] red = [255, 0, 0, 255],
            blue = [0, 0, 255, 255];
        // One column of four texels, red first, which the test expects at the top.
        stripes.Write([.. red, .. blue, .. blue, .. blue]);
        var picture = new Spatial { LocalPosition = new(0, 0, 100), LocalScale = new(10) };
        picture.Attach(new MeshRenderer(Mesh.Quad(), new() { Shading = Shading.Unlit, MainTexture = stripes }));
        // The plate lies at depth 200, before the ball at 400. DepthOnly writes no colour, so it
        // hides a quarter of the ball and lets the picture behind show through.
        var plate = new Mesh().AddQuad(new(50, -50, 200), new(50, 0, 0), new(0, 50, 0), Vector4.One);
        var things = new Spatial
        {
            new MeshRenderer(new Mesh().Ellipsoid(new(0, 0, 400), new(80)), new() { Color = SKColors.Lime }),
            new MeshRenderer(plate, new() { Shading = Shading.DepthOnly }),
        };
        return new()
        {
            new Viewport
            {
                picture,
                things,
                new Camera(picture) { Orthographic = true },
                new Camera(things) { Antialias = true },
            }.Filled(SKColors.Gray),
            new Node().Sized(height: 100).At(y: Align.End).Filled(SKColors.Yellow),
        };
    }
}
