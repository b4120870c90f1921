namespace Tinglan.Engine.Scenes;

// Layout runs in two passes: a node is measured for the width on offer, then given its rectangle. Both are cached
// and redone on demand, so nobody ever has to ask for a rebuild.
public partial class Node
{
    float measuredFor = float.NaN;
    Vector2 measured;
    bool needsArrange = true;

    /// <summary>A fixed width; without one the node fits its content or stretches.</summary>
    public float? Width
    {
        get;
        set => SetLayout(ref field, value);
    }

    public float? Height
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Width over height: the node takes the width on offer and its height follows.</summary>
    public float? Aspect
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Insets Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Insets Margin
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>The node's share of the room that its row or column has left over.</summary>
    public float Grow { get; set; }

    /// <summary>In a row, the node gives way to its siblings when room is short.</summary>
    public bool Shrinks { get; set; }

    public Align? AlignX { get; set; }
    public Align? AlignY { get; set; }

    /// <summary>How far right of its laid-out place the node is shown.</summary>
    public float AnchoredX
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>How far above its laid-out place the node is shown.</summary>
    public float AnchoredY
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The laid-out size, always up to date.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return new(Frame.Width, Frame.Height);
        }
    }

    /// <summary>Where the node is shown, in canvas units from the top left corner.</summary>
    public SKRect Bounds
    {
        get
        {
            var size = Size;
            var corner = Ancestry().Aggregate(Vector2.Zero, (sum, node) => sum + node.Corner);
            return SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        }
    }

    /// <summary>Raised in the frame after the node's size has changed.</summary>
    public event Action? Resized;

    /// <summary>The rectangle that the last layout gave the node, within its parent.</summary>
    protected internal SKRect Frame { get; private set; }

    protected SKRect LocalRect => SKRect.Create(Frame.Size);

    internal Vector2 Corner => new(Frame.Left + AnchoredX, Frame.Top - AnchoredY);

    /// <summary>The room the node asks for, margin included, when it may be at most that wide.</summary>
    internal Vector2 Measure(float room)
    {
        // Less room changes nothing as long as what was measured still fits in it.
        if (room != measuredFor && !(room < measuredFor && room >= measured.X + Margin.Horizontal))
        {
            var width = Width ?? Math.Max(0, room - Margin.Horizontal);
            measured =
                Aspect is { } aspect ? new(width, width / aspect)
                : Width is not null && Height is not null ? default
                : MeasureContent(Math.Max(0, width - Padding.Horizontal)) + Padding.Total;
            measured = new(Width ?? measured.X, Height ?? measured.Y);
            measuredFor = room;
        }
        return measured + Margin.Total;
    }

    /// <summary>Places the node in a slot of its parent, by its own alignment or else the parent's.</summary>
    internal void Place(SKRect slot, Align x, Align y)
    {
        (x, y) = (AlignX ?? x, AlignY ?? y);
        var stretchX = x == Align.Stretch && Width is null;
        var stretchY = y == Align.Stretch && Height is null && Aspect is null;
        var wanted = stretchX && stretchY ? default : Measure(slot.Width);
        var width = stretchX ? slot.Width : wanted.X;
        var height = stretchY ? slot.Height : wanted.Y;
        var left = slot.Left + x.Offset(slot.Width - width);
        var top = slot.Top + y.Offset(slot.Height - height);
        Arrange(Margin.Deflate(SKRect.Create(left, top, width, height)));
    }

    internal void EnsureLayout()
    {
        if (Parent is not null)
            Parent.EnsureLayout();
        else if (needsArrange)
            Place(SKRect.Create(Width ?? Screen.CanvasWidth, Height ?? 0), Align.Start, Align.Start);
    }

    protected internal void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
            (node.measuredFor, node.needsArrange) = (float.NaN, true);
    }

    protected virtual Vector2 MeasureContent(float room)
    {
        var size = Vector2.Zero;
        foreach (var child in children)
            if (child.Active)
                size = Vector2.Max(size, child.Measure(room));
        return size;
    }

    protected virtual void ArrangeContent(SKRect area)
    {
        foreach (var child in children)
            if (child.Active)
                child.Place(area, Align.Stretch, Align.Stretch);
    }

    protected void SetLayout<T>(ref T field, T value)
    {
        if (SetLook(ref field, value))
            InvalidateLayout();
    }

    void Arrange(SKRect frame)
    {
        var resized = frame.Size != Frame.Size;
        if (frame != Frame)
            Redraw();
        Frame = frame;
        if (resized && Resized is not null)
            Stage.Current.Post(() => (IsDestroyed ? null : Resized)?.Invoke());
        if (!resized && !needsArrange)
            return;
        needsArrange = false;
        ArrangeContent(Padding.Deflate(LocalRect));
    }
}
