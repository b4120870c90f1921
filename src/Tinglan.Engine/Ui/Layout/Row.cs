namespace Tinglan.Engine.Ui;

/// <summary>Lines its children up from left to right.</summary>
/// <param name="align">Where a child sits across the row.</param>
/// <param name="justify">Where the children sit along it when none of them grows.</param>
public class Row(float gap = 0, Align align = Align.Center, Align justify = Align.Start) : Node
{
    protected override Vector2 MeasureContent(float room)
    {
        var slots = Share(room);
        return slots.Length == 0 ? default : new(Span(slots), slots.Max(slot => slot.Child.Measure(slot.Width).Y));
    }

    protected override void ArrangeContent(SKRect area)
    {
        var slots = Share(area.Width);
        var left = area.Left + justify.Offset(area.Width - Span(slots));
        foreach (var (child, width) in slots)
        {
            child.Place(SKRect.Create(left, area.Top, width, area.Height), Align.Stretch, align);
            left += width + gap;
        }
    }

    float Span((Node Child, float Width)[] slots) => slots.Sum(slot => slot.Width) + gap * (slots.Length - 1);

    /// <summary>Serves the plain children first, then those that shrink, and splits the rest among those that grow.</summary>
    (Node Child, float Width)[] Share(float room)
    {
        var slots = this.Where(child => child.Active).Select(child => (Child: child, Width: 0f)).ToArray();
        var left = room - gap * (slots.Length - 1);
        foreach (var shrinking in (ReadOnlySpan<bool>)[false, true])
        foreach (ref var slot in slots.AsSpan())
            if (slot.Child.Grow == 0 && slot.Child.Shrinks == shrinking)
                left -= slot.Width = slot.Child.Measure(Math.Max(0, left)).X;
        var growth = slots.Sum(slot => slot.Child.Grow);
        foreach (ref var slot in slots.AsSpan())
            if (slot.Child.Grow > 0)
                slot.Width = Math.Max(0, left) * slot.Child.Grow / growth;
        return slots;
    }
}
