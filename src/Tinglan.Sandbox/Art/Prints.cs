/*
 * Describes pictures as a size and a drawing callback, so that nothing is rasterised until Encode
 * runs. The factory methods in Prints only build such descriptions; Encode then creates a surface,
 * runs the callback on its canvas and compresses the pixels. Notice also measures its text
 * beforehand, because the height of the picture depends on how the paragraphs wrap.
 */
namespace Tinglan.Sandbox;

/// <summary>A picture or video that is known but not yet drawn.</summary>
interface IMedia
{
    string ContentType { get; }

    byte[] Encode();
}

sealed record Print(int Width, int Height, Action<SKCanvas> Draw, bool Transparent = false) : IMedia
{
    public string ContentType => Transparent ? "image/png" : "image/jpeg";

    /// <summary>
    /// Each call draws afresh. The surface starts out transparent and JPEG has no alpha, so the
    /// callback of an opaque print has to cover the whole canvas.
    /// </summary>
    public byte[] Encode()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Draw(surface.Canvas);
        using var pixels = surface.PeekPixels();
        using var file = pixels.Encode(Transparent ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg, 90)!;
        return file.ToArray();
    }
}

/// <summary>The kinds of picture that the service shows, made from the artwork and some lettering.</summary>
static class Prints
{
    static readonly SKColor Paper = new(0xFF1A1B22);
    static readonly SKColor Ivory = new(0xFFF4F1EA);
    static readonly SKColor Muted = new(0xFF9A98A3);
    static readonly SKTypeface Sans = SKTypeface.FromFamilyName("Noto Sans CJK SC");
    static readonly SKTypeface Serif = SKTypeface.FromFamilyName("Noto Serif CJK SC", SKFontStyle.Bold);

    public static Print Square(int side, int art) =>
        new(side, side, canvas => Artwork.Paint(canvas, SKRect.Create(side, side), art));

    /// <summary>
    /// The 1800 pixel square overhangs the canvas on every side, so what shows is its part from 500
    /// to 1500 across and from 560 to 1180 down.
    /// </summary>
    public static Print Closeup(int art) =>
        new(1000, 620, canvas => Artwork.Paint(canvas, SKRect.Create(-500, -560, 1800, 1800), art));

    public static Print Titled(int height, int art, string title, string note) =>
        new(
            1000,
            height,
            canvas =>
            {
                Artwork.Paint(canvas, SKRect.Create(1000, height), art);
                using var shade = new SKPaint();
                // Black at 0x90 of 255, about 56 percent, fades to nothing at x 700, and Clamp
                // keeps the rest of the width clear, so only the side under the lettering darkens.
                shade.Shader = SKShader.CreateLinearGradient(
                    default,
                    new(700, 0),
                    [0x90000000, 0],
                    SKShaderTileMode.Clamp
                );
                canvas.DrawPaint(shade);
                Write(canvas, title, 60, 200, 76, Ivory, Serif);
                Write(canvas, note, 62, 280, 34, Ivory, Serif);
            }
        );

    public static Print Label(string name, Palette palette) =>
        new(
            340,
            130,
            canvas =>
            {
                var plate = SKRect.Create(4, 20, 332, 90);
                using var paint = new SKPaint { IsAntialias = true, Color = palette.Zenith };
                // The outline reuses the paint of the fill. It straddles the edge by 1.5 pixels,
                // which the 4 pixels left free at either side can hold.
                canvas.DrawRoundRect(plate, 22, 22, paint);
                (paint.Color, paint.IsStroke, paint.StrokeWidth) = (Palette.Gold.WithAlpha(130), true, 3);
                canvas.DrawRoundRect(plate, 22, 22, paint);
                Write(canvas, name, 170, 87, 60, Palette.Gold, Sans, SKTextAlign.Center);
            },
            Transparent: true
        );

    /// <summary>A heading over paragraphs, as high as they need.</summary>
    public static Print Notice(string heading, params string[] paragraphs)
    {
        using var font = new SKFont(Sans, 34);
        // An empty string marks the gap after a paragraph, and the last gap is dropped. ToList
        // wraps the text now, because the font is disposed on return while the callback runs
        // later. The font must match the face and size that the lines are drawn with.
        var lines = paragraphs.SelectMany(text => Wrap(text, font, 860).Append("")).SkipLast(1).ToList();
        return new(
            1000,
            200 + lines.Sum(Advance),
            canvas =>
            {
                canvas.Clear(Paper);
                Write(canvas, heading, 56, 104, 46, Palette.Gold, Serif);
                var y = 184;
                foreach (var line in lines)
                {
                    Write(canvas, line, 56, y, 34, Muted, Sans);
                    y += Advance(line);
                }
            }
        );

        // Serves both the height and the drawing, so the two agree: paragraphs of two lines and
        // one line take 56 + 56 + 20 + 56 = 188, which makes the picture 388 high.
        static int Advance(string line) => line == "" ? 20 : 56;
    }

    // Punctuation hangs over the margin rather than start a line.
    static IEnumerable<string> Wrap(string text, SKFont font, float width)
    {
        // The width must hold at least one character, since the text shrinks only by what was
        // taken.
        while (text != "")
        {
            var length = font.BreakText(text, width);
            // If 25 characters fit and the next is a comma, the line takes 26. Only one mark hangs
            // over; a second one starts the next line.
            length += length < text.Length && char.IsPunctuation(text[length]) ? 1 : 0;
            yield return text[..length];
            text = text[length..];
        }
    }

    /// <summary>
    /// The y is the baseline, and x is the left edge or, when centred, the middle of the text.
    /// </summary>
    static void Write(
        SKCanvas canvas,
        string text,
        float x,
        float y,
        float size,
        SKColor color,
        SKTypeface face,
        SKTextAlign align = default
    )
    {
        using var font = new SKFont(face, size) { Subpixel = true };
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawText(text, x, y, align, font, paint);
    }
}
