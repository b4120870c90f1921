namespace Tinglan.Engine.Scenes;

// Every node is a box that can be filled and outlined, and a group that fades or locks all below it.
public partial class Node
{
    long paintedIn = -1;

    /// <summary>Multiplies the alpha of everything below. It has no say in what takes input.</summary>
    public float Alpha
    {
        get;
        set => SetLook(ref field, value);
    } = 1;

    /// <summary>When false, the pointer passes through the node and everything below it.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>The node itself catches the pointer, keeping it from what lies behind.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Scales the drawing about its centre; layout and input are not affected.</summary>
    public float Scale
    {
        get;
        set => SetLook(ref field, value);
    } = 1;

    public Brush Fill
    {
        get;
        set => SetLook(ref field, value);
    }

    public SKColor Outline
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The corner radius; anything over half the shorter side gives a pill or a circle.</summary>
    public float Radius
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Cuts the children off at the node's edge.</summary>
    public bool Clips { get; set; }

    /// <summary>Whether the last drawn frame showed the node.</summary>
    public bool IsOnScreen => InScene && paintedIn >= 0 && paintedIn == Stage.Current.Screen.PaintCount;

    /// <summary>Dims a control for its state without touching <see cref="Alpha"/>, which belongs to the app.</summary>
    protected virtual float Emphasis => 1;

    /// <summary>Whether the node's own drawing lets nothing through, so that what lies under it need not be drawn.</summary>
    protected virtual bool IsOpaque => Fill.IsOpaque;

    /// <summary>Asks for a new frame, unless the node is somewhere that nobody can see.</summary>
    public void Redraw()
    {
        if (IsOnScreen || Parent is { IsOnScreen: true })
            Stage.Current.Screen.Invalidate();
    }

    /// <summary>Draws the node's own content, over its fill and under its children.</summary>
    protected virtual void Draw(Painter painter) { }

    protected bool SetLook<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Redraw();
        return true;
    }

    /// <param name="visible">The part of the parent that can be seen, in the parent's coordinates.</param>
    internal void Paint(Painter painter, SKRect visible, float inheritedAlpha)
    {
        var corner = Corner;
        visible.Offset(-corner.X, -corner.Y);
        if (!Active || Alpha <= 0 || Scale <= 0 || !visible.IntersectsWith(SKRect.Inflate(LocalRect, 1, 1)))
            return;
        paintedIn = painter.Frame;
        var alpha = painter.Alpha = inheritedAlpha * Math.Min(Alpha, 1) * Emphasis;
        var canvas = painter.Canvas;
        var saved = canvas.Save();
        canvas.Translate(corner.X, corner.Y);
        if (AnchoredX != 0 || AnchoredY != 0)
            SnapToPixels(canvas);
        if (Scale != 1)
            canvas.Scale(Scale, Scale, Frame.Width / 2, Frame.Height / 2);

        var (first, end) = ChildrenBetween(visible.Top, visible.Bottom);
        var cover = alpha < 1 ? -1 : children.FindLastIndex(end - 1, end - first, child => child.HidesAllOf(this));
        if (cover < 0)
            painter.Fill(LocalRect, Radius, Fill);
        painter.Stroke(LocalRect, Radius, Outline);
        if (Clips)
        {
            painter.Clip(LocalRect, Radius);
            visible.Intersect(LocalRect);
        }
        Draw(painter);
        for (var i = Math.Max(first, cover); i < end; i++)
            children[i].Paint(painter, visible, alpha);
        canvas.RestoreToCount(saved);
    }

    // What scrolls or slides lands on whole pixels. Its text then falls on the pixels the same way in every frame, so
    // Skia draws it again from what it laid out before instead of anew, and its pictures do not shimmer as they move.
    static void SnapToPixels(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 })
            return;
        (matrix.TransX, matrix.TransY) = (MathF.Round(matrix.TransX), MathF.Round(matrix.TransY));
        canvas.SetMatrix(matrix);
    }

    /// <summary>The front-most node that catches the pointer at a point of the parent.</summary>
    internal virtual Node? HitTest(Vector2 point)
    {
        if (!Active || !TakesInput)
            return null;
        point -= Corner;
        var inside = LocalRect.Contains(point.X, point.Y);
        if (Clips && !inside)
            return null;
        var (first, end) = ChildrenBetween(point.Y, point.Y);
        for (var i = end - 1; i >= first; i--)
            if (children[i].HitTest(point) is { } hit)
                return hit;
        return inside && BlocksPointer ? this : null;
    }

    /// <summary>The children that may reach into that band of the node.</summary>
    private protected virtual (int First, int End) ChildrenBetween(float top, float bottom) => (0, children.Count);

    bool HidesAllOf(Node parent) =>
        IsOpaque
        && Frame == parent.LocalRect
        && (Radius == 0 || (Radius == parent.Radius && parent.children.Count == 1))
        && this is { Active: true, Alpha: >= 1, Emphasis: 1, Scale: 1, AnchoredX: 0, AnchoredY: 0 };
}
