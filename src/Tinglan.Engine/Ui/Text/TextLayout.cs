using System.Text;

namespace Tinglan.Engine.Ui;

/// <summary>A text broken into lines for one width: what to draw, and where each character is.</summary>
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
    (float Width, Align Align) blobsFor;

    public TextLayout(IEnumerable<TextRun> runs, TextStyle style, float room, int maxLines = int.MaxValue)
    {
        this.style = style;
        var letters = Letters(runs);
        var start = 0;
        bool more;
        do
        {
            var end = EndOfLine(letters, start, room, byWords: lines.Count + 1 < maxLines);
            var hardBreak = end < letters.Count && letters[end].Character.Value == '\n';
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

    /// <summary>The top of the caret when it stands before the character at that index.</summary>
    public Vector2 CaretAt(int index)
    {
        var line = lineStarts.FindLastIndex(start => start <= index);
        return new(lines[line].Where(letter => letter.End <= index).Sum(letter => letter.Width), line * LineHeight);
    }

    public int IndexAt(Vector2 point)
    {
        var line = Math.Clamp((int)MathF.Floor(point.Y / LineHeight), 0, lines.Count - 1);
        var (index, x) = (lineStarts[line], 0f);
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
                        line.Where(letter => letter.End <= from).Sum(letter => letter.Width),
                        row * LineHeight,
                        line.Where(letter => letter.End <= to).Sum(letter => letter.Width),
                        (row + 1) * LineHeight
                    )
            )
            .Where(rect => rect.Width > 0);

    public void Draw(Painter painter, Vector2 corner, SKColor color, float width = 0, Align align = Align.Start)
    {
        if (blobs is null || blobsFor != (width, align))
            BuildBlobs(width, align);
        foreach (var (blob, own) in blobs!)
            painter.Canvas.DrawText(blob, corner.X, corner.Y, painter.Paint(own ?? color));
    }

    public void Dispose()
    {
        blobs?.ForEach(run => run.Blob.Dispose());
        blobs = null;
    }

    static float WidthOf(List<Letter> line) => line.Sum(letter => letter.Width);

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
            var character = letters[i].Character;
            if (character.Value == '\n')
                return i;
            if (byWords && i > start && MayBreakBetween(letters[i - 1].Character, character))
                lastBreak = i;
            width += letters[i].Width;
            if (width > room + Slack && i > start && character.Value != ' ')
                return lastBreak > 0 ? lastBreak : i;
        }
        return letters.Count;
    }

    List<Letter> Letters(IEnumerable<TextRun> runs)
    {
        var letters = new List<Letter>();
        var index = 0;
        foreach (var run in runs)
        foreach (var character in run.Text.EnumerateRunes())
        {
            if (letters.Count == MostCharacters)
                return letters;
            letters.Add(LetterOf(character, index += character.Utf16SequenceLength, run.Color));
        }
        return letters;
    }

    Letter LetterOf(Rune character, int end, SKColor? color)
    {
        var glyph = Typeface.Of(style).GlyphOf(character);
        return new(character, glyph, glyph.Advance * style.Size, end, color);
    }

    void EndInEllipsis(List<Letter> line, float room)
    {
        var dot = LetterOf(new Rune('.'), int.MaxValue, line.LastOrDefault().Color);
        while (line.Count > 0 && WidthOf(line) + 3 * dot.Width > room + Slack)
            line.RemoveAt(line.Count - 1);
        line.AddRange([dot, dot, dot]);
    }

    void BuildBlobs(float width, Align align)
    {
        Dispose();
        var placed = new List<(Letter Letter, SKPoint Point)>();
        foreach (var (row, line) in lines.Index())
        {
            // The ideographic em box reaches from 0.88 above the baseline to 0.12 below; this centres it in the line.
            var point = new SKPoint(
                align.Offset(width - WidthOf(line)),
                (row + 0.5f) * LineHeight + 0.38f * style.Size
            );
            foreach (var letter in line)
            {
                placed.Add((letter, point));
                point.X += letter.Width;
            }
        }
        (blobs, blobsFor) = ([], (width, align));
        using var builder = new SKTextBlobBuilder();
        foreach (var run in placed.GroupBy(each => (each.Letter.Glyph.Face, each.Letter.Color)))
        {
            using var font = Typeface.CreateFont(run.Key.Face, style.Size);
            builder.AddPositionedRun(
                [.. run.Select(each => each.Letter.Glyph.Id)],
                font,
                [.. run.Select(each => each.Point)]
            );
            blobs.Add((builder.Build()!, run.Key.Color));
        }
    }

    /// <param name="End">The index in the text just after the character.</param>
    readonly record struct Letter(Rune Character, Glyph Glyph, float Width, int End, SKColor? Color);
}
