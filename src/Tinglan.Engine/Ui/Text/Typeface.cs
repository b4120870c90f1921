using System.Globalization;
using System.Text;

namespace Tinglan.Engine.Ui;

/// <summary>How a text is set. Line height is a multiple of the size.</summary>
public readonly record struct TextStyle(float Size, bool IsBold = false, bool IsSerif = false, float LineHeight = 1.4f)
{
    public TextStyle Bold => this with { IsBold = true };
}

/// <summary>A font with the system's other fonts behind it, and the colour emoji font behind those.</summary>
sealed class Typeface
{
    static readonly Dictionary<(bool, bool), Typeface> Loaded = [];
    static readonly List<SKTypeface> Fallbacks = [];

    // Null where the machine has no colour emoji font; emoji then take whatever face has them.
    static readonly SKTypeface? Emoji = Named("Noto Color Emoji", SKFontStyle.Normal);

    // Emoji below the pictographs' planes that show in colour without asking for it.
    static readonly (int From, int To)[] EmojiByDefault =
    [
        (0x231A, 0x231B),
        (0x23E9, 0x23EC),
        (0x23F0, 0x23F0),
        (0x23F3, 0x23F3),
        (0x25FD, 0x25FE),
        (0x2614, 0x2615),
        (0x2648, 0x2653),
        (0x267F, 0x267F),
        (0x2693, 0x2693),
        (0x26A1, 0x26A1),
        (0x26AA, 0x26AB),
        (0x26BD, 0x26BE),
        (0x26C4, 0x26C5),
        (0x26CE, 0x26CE),
        (0x26D4, 0x26D4),
        (0x26EA, 0x26EA),
        (0x26F2, 0x26F3),
        (0x26F5, 0x26F5),
        (0x26FA, 0x26FA),
        (0x26FD, 0x26FD),
        (0x2705, 0x2705),
        (0x270A, 0x270B),
        (0x2728, 0x2728),
        (0x274C, 0x274C),
        (0x274E, 0x274E),
        (0x2753, 0x2755),
        (0x2757, 0x2757),
        (0x2795, 0x2797),
        (0x27B0, 0x27B0),
        (0x27BF, 0x27BF),
        (0x2B1B, 0x2B1C),
        (0x2B50, 0x2B50),
        (0x2B55, 0x2B55),
    ];

    readonly Dictionary<Rune, SKTypeface?> faces = [];
    readonly SKTypeface primary;

    // Asked by character, the system offers the Japanese forms of Han characters, so the family is named.
    Typeface(bool bold, bool serif)
    {
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        primary =
            Named(serif ? "Noto Serif CJK SC" : "Noto Sans CJK SC", style) ?? SKTypeface.FromFamilyName(null, style);
        Dot = Shaper.Shape(primary, ".");
    }

    /// <summary>A full stop in the primary face, of which an ellipsis is made.</summary>
    public Shaped Dot { get; }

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

    /// <summary>The face that draws a whole grapheme cluster, or null for one that shows nothing.</summary>
    public SKTypeface? FaceOf(ReadOnlySpan<char> cluster)
    {
        Rune.DecodeFromUtf16(cluster, out var first, out _);
        if (cluster.Length == first.Utf16SequenceLength)
            return FaceOf(first);
        if (IsInvisible(cluster))
            return null;
        if (Emoji is not null && AsksForEmoji(cluster) && Emoji.ContainsGlyph(first.Value))
            return Emoji;
        // Marks and selectors go with the character they follow.
        return FaceOf(first) ?? primary;
    }

    SKTypeface? FaceOf(Rune character)
    {
        if (faces.TryGetValue(character, out var known))
            return known;
        return faces[character] = Choose(character);
    }

    SKTypeface? Choose(Rune character)
    {
        if (IsInvisible(character))
            return null;
        var code = character.Value;
        if (Emoji is not null && IsEmojiByDefault(code) && Emoji.ContainsGlyph(code))
            return Emoji;
        if (primary.ContainsGlyph(code))
            return primary;
        var match = SKFontManager.Default.MatchCharacter(primary.FamilyName, primary.FontStyle, ["zh-Hans"], code);
        if (match is not null && match.ContainsGlyph(code))
            return Fallback(match);
        return Emoji is not null && Emoji.ContainsGlyph(code) ? Emoji : primary;
    }

    // One object per fallback face, so that its shaping is kept once and its glyphs share a run.
    static SKTypeface Fallback(SKTypeface match)
    {
        var known = Fallbacks.Find(face =>
            face.FamilyName == match.FamilyName
            && face.FontWeight == match.FontWeight
            && face.FontSlant == match.FontSlant
            && face.FontWidth == match.FontWidth
        );
        if (known is not null)
            return known;
        Fallbacks.Add(match);
        return match;
    }

    static SKTypeface? Named(string family, SKFontStyle style)
    {
        var face = SKTypeface.FromFamilyName(family, style);
        return face is not null && face.FamilyName == family ? face : null;
    }

    static bool IsInvisible(Rune character) =>
        Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format
        || character.Value is >= 0xFE00 and <= 0xFE0F;

    static bool IsInvisible(ReadOnlySpan<char> cluster)
    {
        foreach (var character in cluster.EnumerateRunes())
            if (!IsInvisible(character))
                return false;
        return true;
    }

    static bool IsEmojiByDefault(int code) =>
        code is >= 0x1F000 and <= 0x1FAFF || EmojiByDefault.Any(range => code >= range.From && code <= range.To);

    // A selector, keycap, skin tone, joiner or flag makes a sequence an emoji, unless the text selector asks otherwise.
    static bool AsksForEmoji(ReadOnlySpan<char> cluster)
    {
        var asks = false;
        foreach (var character in cluster.EnumerateRunes())
        {
            if (character.Value == 0xFE0E)
                return false;
            asks |=
                character.Value
                    is 0xFE0F
                        or 0x20E3
                        or 0x200D
                        or (>= 0x1F3FB and <= 0x1F3FF)
                        or (>= 0xE0020 and <= 0xE007F)
                || IsEmojiByDefault(character.Value);
        }
        return asks;
    }
}
