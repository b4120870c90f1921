using System.Text;

namespace Tinglan.Engine.Ui;

/// <summary>How a text is set. Line height is a multiple of the size.</summary>
public readonly record struct TextStyle(float Size, bool IsBold = false, bool IsSerif = false, float LineHeight = 1.4f)
{
    public TextStyle Bold => this with { IsBold = true };
}

/// <summary>A character's shape in the first font that has one, with its advance at size 1.</summary>
readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>A font with the system's other fonts behind it.</summary>
sealed class Typeface
{
    const float MeasuringSize = 256;

    static readonly Dictionary<(bool, bool), Typeface> Loaded = [];

    readonly Dictionary<Rune, Glyph> glyphs = [];
    readonly SKTypeface primary;

    // Asked by character, the system offers the Japanese forms of Han characters, so the family is named.
    Typeface(bool bold, bool serif) =>
        primary = SKTypeface.FromFamilyName(
            serif ? "Noto Serif CJK SC" : "Noto Sans CJK SC",
            bold ? SKFontStyle.Bold : SKFontStyle.Normal
        );

    public static Typeface Of(TextStyle style)
    {
        var key = (style.IsBold, style.IsSerif);
        return Loaded.TryGetValue(key, out var face) ? face : Loaded[key] = new(style.IsBold, style.IsSerif);
    }

    /// <summary>Unhinted, because the canvas is scaled to the window and text must measure the same at any scale.</summary>
    public static SKFont CreateFont(SKTypeface face, float size) =>
        new(face, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

    public Glyph GlyphOf(Rune character)
    {
        if (glyphs.TryGetValue(character, out var glyph))
            return glyph;
        var invisible = Rune.IsControl(character) || character.Value is (>= 0x200B and <= 0x200F) or 0xFE0F;
        var code = invisible ? ' ' : character.Value;
        var face = primary.ContainsGlyph(code) ? primary : SKFontManager.Default.MatchCharacter(code) ?? primary;
        using var font = CreateFont(face, MeasuringSize);
        var id = font.GetGlyph(code);
        var advance = invisible ? 0 : font.MeasureText([id]) / MeasuringSize;
        return glyphs[character] = new Glyph(face, id, advance);
    }
}
