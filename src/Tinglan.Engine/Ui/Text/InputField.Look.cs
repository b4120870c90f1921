/*
 * Shows the field's text and turns pointer positions into caret moves. Hit-testing and drawing
 * both read Lines, a layout of the text with the composition spliced in at the caret; it is built
 * on first use and kept until DropLayout. Edits and caret moves end in Refresh, which drops that
 * layout, restarts the blink and asks for a redraw. Draw first scrolls the caret into view, then
 * paints from TextCorner, the same origin that the pointer code subtracts.
 */
namespace Tinglan.Engine.Ui;

public sealed partial class InputField : IPressTarget, IDragTarget
{
    const float CaretWidth = 4;
    const double BlinkSeconds = 0.53;

    readonly TextStyle style;
    readonly SKColor color;
    readonly SKColor accent;
    readonly Text hint;
    TextLayout? layout;
    /// <summary>
    /// Changed only while drawing, by KeepInView, so a press is resolved against the offset that
    /// was last drawn.
    /// </summary>
    Vector2 scrolled;
    double blinkOrigin;
    bool caretShown;

    public InputField(string placeholder, TextStyle style, SKColor color, SKColor hintColor, SKColor accent)
    {
        (this.style, this.color, this.accent) = (style, color, accent);
        Add(hint = new Text(placeholder, style, hintColor) { MaxLines = 1 });
        BlocksPointer = true;
    }

    public string Placeholder
    {
        get => hint.Value;
        set => hint.Value = value;
    }

    /// <summary>Where the text, the placeholder and the caret sit across the field, while the text fits.</summary>
    public Align Justify
    {
        get => hint.Justify;
        set
        {
            hint.Justify = value;
            DropLayout();
            Redraw();
        }
    }

    SKRect IKeyboardTarget.CaretBounds
    {
        get
        {
            var top = (Vector2)Bounds.Location + TextCorner + Lines.CaretAt(caret);
            return SKRect.Create(top.X, top.Y, CaretWidth, Lines.LineHeight);
        }
    }

    PointerShape IPressTarget.PointerShape => Enabled ? PointerShape.Beam : PointerShape.Arrow;

    protected override float Emphasis => Enabled ? 1 : 0.5f;

    SKRect Area => Padding.Deflate(LocalRect);

    // The caret after the last character of a line still fits inside the field.
    float Room => Math.Max(0, Area.Width - CaretWidth);

    // Lines scroll whole, so the lines that the field shows are only those it has room for.
    int RowsShown => Math.Max(1, (int)MathF.Floor(Area.Height / Lines.LineHeight + 0.01f));

    /// <summary>
    /// An Area 100 high with lines of 30 shows 3 rows and is clipped at 90. In one only 20 high
    /// RowsShown is still 1, and Area.Bottom keeps the clip at 20.
    /// </summary>
    SKRect Shown =>
        Multiline ? Area with { Bottom = Math.Min(Area.Bottom, Area.Top + RowsShown * Lines.LineHeight) } : Area;

    TextLayout Lines
    {
        get
        {
            if (layout is null)
            {
                // Up to the caret, indices into this layout equal those into the text; beyond it
                // they are larger by the composition's length. A single line gets unlimited width,
                // so it runs on and is scrolled instead of wrapped.
                layout = new([new(text.Insert(caret, composition))], style, Multiline ? Room : float.MaxValue);
                // A line of 300 in a Room of 200 is justified within its own 300, which leaves
                // nothing spare: it starts at the left, and only scrolling moves it.
                layout.Justify(Math.Max(Room, layout.Size.X), Justify);
            }
            return layout;
        }
    }

    Vector2 TextCorner => new Vector2(Area.Left, Multiline ? Area.Top : Area.MidY - Lines.LineHeight / 2) - scrolled;

    void IPressTarget.Press(Vector2 point)
    {
        // Read before Focus, which sends the caret to the end and drops the layout; MoveCaret then
        // brings it back under the pointer.
        var index = Lines.IndexAt(point - TextCorner);
        Focus();
        MoveCaret(index);
    }

    void IPressTarget.Release(Vector2 point, bool tapped) { }

    // Sideways a drag selects; up and down it belongs to the page, unless there are lines to select across.
    bool IDragTarget.BeginDrag(Vector2 direction) =>
        IsFocused && (Math.Abs(direction.X) > Math.Abs(direction.Y) || Lines.Size.Y > Lines.LineHeight);

    bool IDragTarget.Drag(Vector2 point, Vector2 delta)
    {
        MoveCaret(Lines.IndexAt(point - TextCorner), extend: true);
        return true;
    }

    void IDragTarget.EndDrag() { }

    protected override Vector2 MeasureContent(float room) => new(room, style.Size * style.LineHeight);

    protected override void ArrangeContent(SKRect area)
    {
        DropLayout();
        hint.Place(area, Align.Stretch, Multiline ? Align.Start : Align.Center);
    }

    protected override void Draw(Painter painter)
    {
        // While composing, the caret is drawn behind the spelled text, although the field's own
        // caret index still marks where that text starts.
        var caretAt = Lines.CaretAt(caret + composition.Length);
        // Must run before TextCorner is read, since it may change the scroll offset that
        // TextCorner subtracts.
        KeepInView(caretAt);
        var corner = TextCorner;
        painter.Canvas.Save();
        painter.Canvas.ClipRect(Shown);
        painter.Canvas.Translate(corner.X, corner.Y);
        foreach (var rect in Lines.Cover(Selection.From, Selection.To))
            painter.Fill(rect, 0, accent.WithAlpha(80));
        foreach (var rect in Lines.Cover(caret, caret + composition.Length))
            painter.Fill(rect with { Top = rect.Bottom - 3 }, 0, accent);
        Lines.Draw(painter, Vector2.Zero, color, Math.Max(Room, Lines.Size.X), Justify);
        if (caretShown)
            painter.Fill(SKRect.Create(caretAt.X, caretAt.Y + 4, CaretWidth, Lines.LineHeight - 8), 0, accent);
        painter.Canvas.Restore();
    }

    protected override void Tick(float seconds)
    {
        // The caret shows in even phases: 0.3 seconds after the origin the phase is about 0.57 and
        // it is seen, at 0.8 seconds about 1.5 and it is hidden.
        var phase = (Stage.Current.Clock.Time - blinkOrigin) / BlinkSeconds;
        SetLook(ref caretShown, IsFocused && phase % 2 < 1);
        if (IsFocused)
            RequestTick();
    }

    protected override void OnDestroyed() => DropLayout();

    void DropLayout()
    {
        layout?.Dispose();
        layout = null;
    }

    void Refresh()
    {
        DropLayout();
        hint.Alpha = text == "" && composition == "" ? 1 : 0;
        blinkOrigin = Stage.Current.Clock.Time;
        Redraw();
        RequestTick();
    }

    // Sideways the text follows the caret closely; up and down it moves by whole lines, so none is cut in half.
    void KeepInView(Vector2 caretAt)
    {
        if (!IsFocused)
        {
            scrolled = Vector2.Zero;
            return;
        }
        var furthest = Math.Max(0, Lines.Size.X - Room);
        // The inner clamp moves no further than the caret needs: with a Room of 200, an offset of
        // 0 and the caret at 250, it gives 50. The outer one keeps blank space from opening behind
        // the text once it gets shorter.
        var x = Math.Clamp(Math.Clamp(scrolled.X, caretAt.X - Room, caretAt.X), 0, furthest);
        var (height, rows) = (Lines.LineHeight, Multiline ? RowsShown : 1);
        var (caretRow, firstRow) = ((int)MathF.Round(caretAt.Y / height), (int)MathF.Round(scrolled.Y / height));
        var lastFirst = Math.Max(0, (int)MathF.Round(Lines.Size.Y / height) - rows);
        // The same in rows: with 3 rows shown from row 0 and the caret in row 4, the first becomes
        // row 2.
        firstRow = Math.Clamp(Math.Clamp(firstRow, caretRow - rows + 1, caretRow), 0, lastFirst);
        scrolled = new(x, firstRow * height);
    }
}
