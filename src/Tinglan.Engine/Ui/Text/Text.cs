using System.Diagnostics.CodeAnalysis;

namespace Tinglan.Engine.Ui;

/// <summary>A text that wraps, and ends in an ellipsis where it runs out of lines.</summary>
public sealed class Text(string value, TextStyle style, SKColor color) : Node
{
    TextLayout? layout;
    float layoutRoom;

    [AllowNull]
    public string Value
    {
        get;
        set
        {
            if (!SetLook(ref field, value ?? ""))
                return;
            DropLayout();
            InvalidateLayout();
        }
    } = value;

    public SKColor Color
    {
        get;
        set => SetLook(ref field, value);
    } = color;

    public int MaxLines { get; set; } = int.MaxValue;

    /// <summary>Where each line sits within the node.</summary>
    public Align Justify { get; set; }

    /// <summary>Whether <see cref="ColorMarks"/> are obeyed. Otherwise they are shown like any other text.</summary>
    public bool ReadsColorMarks { get; set; }

    /// <summary>The text as the user reads it, without its colour marks.</summary>
    public string Plain => string.Concat(Runs.Select(run => run.Text));

    TextRun[] Runs => ReadsColorMarks ? ColorMarks.Parse(Value) : [new(Value)];

    protected override Vector2 MeasureContent(float room) => LayoutFor(room).Size;

    protected override void Draw(Painter painter)
    {
        var area = Padding.Deflate(LocalRect);
        // A text that was given exactly the width it asked for keeps the lines it was measured with.
        var lines = layout is not null && Math.Abs(layout.Size.X - area.Width) < 0.1f ? layout : LayoutFor(area.Width);
        lines.Draw(painter, new(area.Left, area.MidY - lines.Size.Y / 2), Color, area.Width, Justify);
    }

    protected override void OnDestroyed() => DropLayout();

    TextLayout LayoutFor(float room)
    {
        if (layout is not null && (layoutRoom == room || (layout.IsWhole && layout.Fits(room))))
            return layout;
        DropLayout();
        layoutRoom = room;
        return layout = new TextLayout(Runs, style, room, MaxLines);
    }

    void DropLayout()
    {
        layout?.Dispose();
        layout = null;
    }
}
