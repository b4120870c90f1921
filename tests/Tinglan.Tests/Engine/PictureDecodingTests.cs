/*
 * Checks the size, colours and pixel format that Texture.Decode gives for wide and narrow
 * pictures. Halves draws a picture in two colours and encodes it in memory, the tests decode those
 * bytes, and Near compares sampled pixels with the colours that went in. The wide case also looks
 * at DecodeNear, the coarse read at a size near the wanted one.
 */
namespace Tinglan.Tests;

public sealed class PictureDecodingTests
{
    static readonly SKColor Red = SKColors.Red;
    static readonly SKColor Blue = SKColors.Blue;
    static readonly SKColor HalfGreen = new(0, 255, 0, 128);

    /// <summary>A picture much wider than it is shown, left half one colour and right half another.</summary>
    [Theory]
    [InlineData(SKEncodedImageFormat.Png, false, 540)]
    [InlineData(SKEncodedImageFormat.Png, true, 540)]
    [InlineData(SKEncodedImageFormat.Png, false, 10)]
    [InlineData(SKEncodedImageFormat.Webp, false, 540)]
    [InlineData(SKEncodedImageFormat.Jpeg, false, 540)]
    public void AWidePictureIsReadAtAboutTheSizeItIsShownAndKeepsItsLook(
        SKEncodedImageFormat format,
        bool translucent,
        int width
    )
    {
        var (left, right) = translucent ? (SKColors.Transparent, HalfGreen) : (Red, Blue);
        // Not a multiple of the shrinking factor, so that the last squares of each row and column are partial.
        var file = Halves(3001, 2001, left, right, format);

        // The coarse read may not fall below the wanted width, nor reach twice that: for 540 it
        // must give 540 to 1079 pixels, for 10 it must give 10 to 19.
        using (var codec = SKCodec.Create(SKData.CreateCopy(file)))
        using (var read = Texture.DecodeNear(file, codec, width)!)
            Assert.InRange(read.Width, width, 2 * width - 1);

        using var texture = Texture.Decode(file, width, compress: true)!;
        // The height follows the proportions, rounded: 2001 * 540 / 3001 gives 360, and a width of
        // 10 gives 6.67, so 7.
        var height = (int)Math.Round(2001.0 * width / 3001);
        Assert.Equal((width, height), (texture.Width, texture.Height));
        using var pixels = SKBitmap.FromImage(texture.Image);
        // At width 540 the samples lie at x 108 and 432, well away from the seam at 270 where the
        // colours may blend. The last corner pixel covers the partial squares.
        Near(left, pixels.GetPixel(width / 5, height / 2));
        Near(right, pixels.GetPixel(width * 4 / 5, height / 2));
        Near(right, pixels.GetPixel(width - 1, height - 1));
    }

    [Fact]
    public void APictureNarrowerThanTheWidthIsReadWholeAndKeptAtFullQualityUnlessCompressed()
    {
        var file = Halves(300, 200, Red, Blue, SKEncodedImageFormat.Jpeg);

        // Wider than the picture, so 540 must not enlarge it. Without compress it keeps 32 bits a
        // pixel, with it 16.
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
                // Src stores the colour with its alpha as it is, whatever was painted below.
                using var paint = new SKPaint { Color = right, BlendMode = SKBlendMode.Src };
                // Integer division gives an odd pixel to the right half: 3001 splits into 1500 and
                // 1501.
                canvas.DrawRect(width / 2, 0, width - width / 2, height, paint);
            }
        );
        return texture.Image.Encode(format, 90).ToArray();
    }

    static void Near(SKColor expected, SKColor actual)
    {
        // Lossy formats and 16 bits move a channel by a few steps; a wrong pixel moves it by a hundred.
        const int Slack = 12;
        // A fully transparent pixel has no visible colour, so its other channels are not compared.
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
