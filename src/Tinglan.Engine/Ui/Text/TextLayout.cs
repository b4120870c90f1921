using System.Globalization;
using System.Text;

namespace Tinglan.Engine.Ui;

/// <summary>
/// A text broken into lines for one width: what to draw, and where each character is. A character here is what the
/// reader sees as one (a grapheme cluster): an emoji sequence is one, and the caret never stands inside it.
/// </summary>
sealed class TextLayout : IDisposable
{
    const string NeverStartsLine = "，。、；：？！）》」』】〉”’…—％,.;:?!)]}%";
    const string NeverEndsLine = "（《「『【〈“‘￥([{";

    // Sums of the same advances differ in their last bits; that must not push a character onto the next line.
    const float Slack = 0.1f;

    // Nobody reads further, and a runaway reply must not stall the frame.
    const int MostCharacters = 20_000;

    readonly TextStyle style;
    readonly List<List<Letter>> lines = [];
    readonly List<int> lineStarts = [];
    List<(SKTextBlob Blob, SKColor? Color)>? blobs;
    (float Width, Align Align) frame;

    public TextLayout(IEnumerable<TextRun> runs, TextStyle style, float room, int maxLines = int.MaxValue)
    {
        this.style = style;
        var letters = Letters(runs);
        var start = 0;
        bool more;
        do
        {
            var end = EndOfLine(letters, start, room, byWords: lines.Count + 1 < maxLines);
            var hardBreak = end < letters.Count && letters[end].IsNewline;
            lineStarts.Add(start == 0 ? 0 : letters[start - 1].End);
            lines.Add(letters.GetRange(start, end - start));
            start = hardBreak ? end + 1 : end;
            more = hardBreak || start < letters.Count;
        } while (more && lines.Count < maxLines);
        if (start < letters.Count)
            EndInEllipsis(lines[^1], room);
        IsWhole = !more && lines.Count == 1;
        Size = new(lines.Max(WidthOf), lines.Count * LineHeight);
    }

    public Vector2 Size { get; }

    /// <summary>All on one line, so the layout holds for any width that the line fits in.</summary>
    public bool IsWhole { get; }

    public float LineHeight => style.Size * style.LineHeight;

    public bool Fits(float room) => Size.X <= room + Slack;

    /// <summary>Sets each line within that width: where the caret, the pointer and the drawing find it.</summary>
    public void Justify(float width, Align align)
    {
        if (frame == (width, align))
            return;
        Dispose();
        frame = (width, align);
    }

    /// <summary>The top of the caret when it stands before the character at that index.</summary>
    public Vector2 CaretAt(int index)
    {
        var line = lineStarts.FindLastIndex(start => start <= index);
        var x = Indent(line) + lines[line].Where(letter => letter.End <= index).Sum(letter => letter.Width);
        return new(x, line * LineHeight);
    }

    public int IndexAt(Vector2 point)
    {
        var line = Math.Clamp((int)MathF.Floor(point.Y / LineHeight), 0, lines.Count - 1);
        var (index, x) = (lineStarts[line], Indent(line));
        foreach (var letter in lines[line])
        {
            if (x + letter.Width / 2 > point.X)
                break;
            (index, x) = (letter.End, x + letter.Width);
        }
        return index;
    }

    /// <summary>One rectangle per line, covering the characters between two indices.</summary>
    public IEnumerable<SKRect> Cover(int from, int to) =>
        lines
            .Select(
                (line, row) =>
                    new SKRect(
                        Indent(row) + line.Where(letter => letter.End <= from).Sum(letter => letter.Width),
                        row * LineHeight,
                        Indent(row) + line.Where(letter => letter.End <= to).Sum(letter => letter.Width),
                        (row + 1) * LineHeight
                    )
            )
            .Where(rect => rect.Width > 0);

    public void Draw(Painter painter, Vector2 corner, SKColor color, float width, Align align)
    {
        Justify(width, align);
        if (blobs is null)
            BuildBlobs();
        foreach (var (blob, own) in blobs!)
            painter.Canvas.DrawText(blob, corner.X, corner.Y, painter.Paint(own ?? color));
    }

    public void Dispose()
    {
        blobs?.ForEach(run => run.Blob.Dispose());
        blobs = null;
    }

    static float WidthOf(List<Letter> line) => line.Sum(letter => letter.Width);

    float Indent(int row) => frame.Align.Offset(frame.Width - WidthOf(lines[row]));

    static bool MayBreakBetween(Rune before, Rune after)
    {
        if (IsOneOf(after, NeverStartsLine) || IsOneOf(before, NeverEndsLine) || after.Value == ' ')
            return false;
        if (before.Value == '\u00A0' || after.Value == '\u00A0')
            return false;
        return before.Value is ' ' or '-' or >= 0x2E80 || after.Value >= 0x2E80;

        static bool IsOneOf(Rune character, string set) => character.IsBmp && set.Contains((char)character.Value);
    }

    static int EndOfLine(List<Letter> letters, int start, float room, bool byWords)
    {
        var (width, lastBreak) = (0f, -1);
        for (var i = start; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.IsNewline)
                return i;
            if (byWords && i > start && MayBreakBetween(letters[i - 1].Last, letter.First))
                lastBreak = i;
            width += letter.Width;
            if (width > room + Slack && i > start && letter.First.Value != ' ')
                return lastBreak > 0 ? lastBreak : i;
        }
        return letters.Count;
    }

    List<Letter> Letters(IEnumerable<TextRun> runs)
    {
        var (letters, typeface, offset) = (new List<Letter>(), Typeface.Of(style), 0);
        foreach (var run in runs)
        {
            var text = run.Text;
            var start = 0;
            // Neighbours in one face are shaped together, so that joins and kerning between them hold.
            while (start < text.Length && letters.Count < MostCharacters)
            {
                var face = typeface.FaceOf(Cluster(text, start));
                var end = start;
                var count = letters.Count;
                while (end < text.Length && count++ < MostCharacters)
                {
                    var cluster = Cluster(text, end);
                    if (end > start && typeface.FaceOf(cluster) != face)
                        break;
                    end += cluster.Length;
                }
                AddLetters(letters, text, start, end, offset, face, run.Color);
                start = end;
            }
            offset += text.Length;
        }
        return letters;

        static ReadOnlySpan<char> Cluster(string text, int start) =>
            text.AsSpan(start, StringInfo.GetNextTextElementLength(text.AsSpan(start)));
    }

    // One letter per cluster, holding the glyphs whose shaping began in it; a ligature across two leaves the second bare.
    void AddLetters(List<Letter> letters, string text, int start, int end, int offset, SKTypeface? face, SKColor? color)
    {
        var stretch = text[start..end];
        var glyphs = face is null ? null : Shaper.Shape(face, stretch);
        var (next, pen) = (0, 0f);
        for (var at = 0; at < stretch.Length; )
        {
            var length = StringInfo.GetNextTextElementLength(stretch.AsSpan(at));
            var first = next;
            while (glyphs is not null && next < glyphs.Glyphs.Length && glyphs.Glyphs[next].Cluster < at + length)
                next++;
            var width = 0f;
            for (var i = first; i < next; i++)
                width += glyphs!.Glyphs[i].Advance;
            Rune.DecodeFromUtf16(stretch.AsSpan(at), out var firstRune, out _);
            Rune.DecodeLastFromUtf16(stretch.AsSpan(at, length), out var lastRune, out _);
            letters.Add(
                new(
                    firstRune,
                    lastRune,
                    stretch.AsSpan(at, length).Contains('\n'),
                    glyphs,
                    first..next,
                    pen,
                    width * style.Size,
                    offset + start + at + length,
                    color
                )
            );
            (pen, at) = (pen + width, at + length);
        }
    }

    Letter DotOf(SKColor? color)
    {
        var dot = Typeface.Of(style).Dot;
        var width = dot.Glyphs.Sum(glyph => glyph.Advance);
        return new(new('.'), new('.'), false, dot, 0..dot.Glyphs.Length, 0, width * style.Size, int.MaxValue, color);
    }

    void EndInEllipsis(List<Letter> line, float room)
    {
        var dot = DotOf(line.LastOrDefault().Color);
        while (line.Count > 0 && WidthOf(line) + 3 * dot.Width > room + Slack)
            line.RemoveAt(line.Count - 1);
        line.AddRange([dot, dot, dot]);
    }

    void BuildBlobs()
    {
        Dispose();
        var placed = new List<(Letter Letter, SKPoint Point)>();
        foreach (var (row, line) in lines.Index())
        {
            // The ideographic em box reaches from 0.88 above the baseline to 0.12 below; this centres it in the line.
            var point = new SKPoint(Indent(row), (row + 0.5f) * LineHeight + 0.38f * style.Size);
            foreach (var letter in line)
            {
                if (letter.Own.Start.Value < letter.Own.End.Value)
                    placed.Add((letter, point));
                point.X += letter.Width;
            }
        }
        blobs = [];
        using var builder = new SKTextBlobBuilder();
        foreach (var run in placed.GroupBy(each => (each.Letter.Glyphs!.Face, each.Letter.Color)))
        {
            var glyphs = run.SelectMany(each => each.Letter.Placed(each.Point, style.Size)).ToArray();
            using var font = Typeface.CreateFont(run.Key.Face, style.Size);
            builder.AddPositionedRun(
                [.. glyphs.Select(glyph => glyph.Id)],
                font,
                [.. glyphs.Select(glyph => glyph.Point)]
            );
            blobs.Add((builder.Build()!, run.Key.Color));
        }
    }

    /// <param name="Glyphs">The shaped stretch that the letter's glyphs lie in; null for one that shows nothing.</param>
    /// <param name="Origin">Where in that stretch the letter starts, at size 1.</param>
    /// <param name="End">The index in the text just after the letter.</param>
    readonly record struct Letter(
        Rune First,
        Rune Last,
        bool IsNewline,
        Shaped? Glyphs,
        Range Own,
        float Origin,
        float Width,
        int End,
        SKColor? Color
    )
    {
        public IEnumerable<(ushort Id, SKPoint Point)> Placed(SKPoint point, float size)
        {
            var (from, to) = (Own.Start.Value, Own.End.Value);
            for (var i = from; i < to; i++)
            {
                var glyph = Glyphs!.Glyphs[i];
                yield return (glyph.Id, new(point.X + (glyph.X - Origin) * size, point.Y - glyph.Y * size));
            }
        }
    }
}
