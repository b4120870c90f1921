namespace Tinglan.Tests;

public sealed class PictureDecodingTests
{
    static readonly SKColor Red = SKColors.Red;
    static readonly SKColor Blue = SKColors.Blue;
    static readonly SKColor HalfGreen = new(0, 255, 0, 128);

    /// <summary>A picture much wider than it is shown, left half one colour and right half another.</summary>
    [Theory]
    [InlineData(SKEncodedImageFormat.Png, false)]
    [InlineData(SKEncodedImageFormat.Png, true)]
    [InlineData(SKEncodedImageFormat.Webp, false)]
    [InlineData(SKEncodedImageFormat.Jpeg, false)]
    public void AWidePictureIsReadAtAboutTheSizeItIsShownAndKeepsItsLook(SKEncodedImageFormat format, bool translucent)
    {
        var (left, right) = translucent ? (SKColors.Transparent, HalfGreen) : (Red, Blue);
        // Not a multiple of the shrinking factor, so that the last squares of each row and column are partial.
        var file = Halves(3001, 2001, left, right, format);

        using (var codec = SKCodec.Create(SKData.CreateCopy(file)))
        using (var read = Texture.DecodeNear(file, codec, 540)!)
            Assert.InRange(read.Width, 540, 1079);

        using var texture = Texture.Decode(file, 540, compress: true)!;
        Assert.Equal((540, 360), (texture.Width, texture.Height));
        using var pixels = SKBitmap.FromImage(texture.Image);
        Near(left, pixels.GetPixel(100, 180));
        Near(right, pixels.GetPixel(440, 180));
        Near(right, pixels.GetPixel(539, 359));
    }

    [Fact]
    public void APictureNarrowerThanTheWidthIsReadWholeAndKeptAtFullQualityUnlessCompressed()
    {
        var file = Halves(300, 200, Red, Blue, SKEncodedImageFormat.Jpeg);

        using var kept = Texture.Decode(file, 540)!;
        using var compressed = Texture.Decode(file, 540, compress: true)!;

        Assert.Equal((300, 200, SKColorType.Rgba8888), (kept.Width, kept.Height, kept.Image.ColorType));
        Assert.Equal((300, 200, SKColorType.Rgb565), (compressed.Width, compressed.Height, compressed.Image.ColorType));
    }

    static byte[] Halves(int width, int height, SKColor left, SKColor right, SKEncodedImageFormat format)
    {
        using var texture = Texture.Draw(
            width,
            height,
            canvas =>
            {
                canvas.Clear(left);
                using var paint = new SKPaint { Color = right, BlendMode = SKBlendMode.Src };
                canvas.DrawRect(width / 2, 0, width - width / 2, height, paint);
            }
        );
        return texture.Image.Encode(format, 90).ToArray();
    }

    static void Near(SKColor expected, SKColor actual)
    {
        // Lossy formats and 16 bits move a channel by a few steps; a wrong pixel moves it by a hundred.
        const int Slack = 12;
        if (expected.Alpha == 0)
            Assert.InRange(actual.Alpha, 0, Slack);
        else
            Assert.True(
                Math.Abs(expected.Red - actual.Red) <= Slack
                    && Math.Abs(expected.Green - actual.Green) <= Slack
                    && Math.Abs(expected.Blue - actual.Blue) <= Slack
                    && Math.Abs(expected.Alpha - actual.Alpha) <= Slack,
                $"{actual} is not {expected}"
            );
    }
}
