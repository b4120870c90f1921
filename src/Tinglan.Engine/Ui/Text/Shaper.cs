using HarfBuzzSharp;
using SkiaSharp.HarfBuzz;
using HbFont = HarfBuzzSharp.Font;

namespace Tinglan.Engine.Ui;

/// <summary>
/// A glyph as shaping placed it, at size 1: <see cref="X"/> and <see cref="Y"/> are where it is drawn from the start of
/// its stretch of text (y up), <see cref="Cluster"/> is the index in that stretch of the first character it shows.
/// </summary>
readonly record struct PlacedGlyph(ushort Id, int Cluster, float X, float Y, float Advance);

/// <summary>A stretch of text in one face, turned into glyphs: ligatures, marks and emoji sequences included.</summary>
sealed record Shaped(SKTypeface Face, PlacedGlyph[] Glyphs);

/// <summary>Turns text into glyphs. Texts repeat (names, prices, captions in list cells), so results are kept.</summary>
static class Shaper
{
    // Positions come back as whole numbers of this fraction of an em.
    const int Scale = 1 << 16;

    // Beyond this, the kept results are dropped at once and gathered again.
    const int MostKept = 4096;

    // A stretch as long as a post is rarely shaped twice, and holding it would keep its text alive.
    const int LongestKept = 200;

    static readonly Dictionary<SKTypeface, HbFont> Fonts = [];
    static readonly Dictionary<(SKTypeface, string), Shaped> Kept = [];

    public static Shaped Shape(SKTypeface face, string text)
    {
        if (Kept.TryGetValue((face, text), out var known))
            return known;
        var shaped = new Shaped(face, Place(FontOf(face), text));
        if (text.Length <= LongestKept)
        {
            if (Kept.Count >= MostKept)
                Kept.Clear();
            Kept[(face, text)] = shaped;
        }
        return shaped;
    }

    static PlacedGlyph[] Place(HbFont font, string text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        // Lines run left to right; the app's text has no right-to-left scripts to reorder.
        buffer.Direction = Direction.LeftToRight;
        font.Shape(buffer);
        var (infos, positions) = (buffer.GlyphInfos, buffer.GlyphPositions);
        var glyphs = new PlacedGlyph[infos.Length];
        var pen = 0f;
        for (var i = 0; i < glyphs.Length; i++)
        {
            var (info, position) = (infos[i], positions[i]);
            glyphs[i] = new(
                (ushort)info.Codepoint,
                (int)info.Cluster,
                pen + position.XOffset / (float)Scale,
                position.YOffset / (float)Scale,
                position.XAdvance / (float)Scale
            );
            pen += glyphs[i].Advance;
        }
        return glyphs;
    }

    static HbFont FontOf(SKTypeface face)
    {
        if (Fonts.TryGetValue(face, out var font))
            return font;
        using var blob = face.OpenStream(out var index).ToHarfBuzzBlob();
        using var hbFace = new Face(blob, index) { UnitsPerEm = face.UnitsPerEm };
        font = new HbFont(hbFace);
        font.SetScale(Scale, Scale);
        font.SetFunctionsOpenType();
        return Fonts[face] = font;
    }
}
