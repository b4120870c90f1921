namespace Tinglan.Engine.Ui;

/// <summary>Stacks its children from top to bottom.</summary>
/// <param name="align">Where a child sits across the column.</param>
/// <param name="justify">Where the children sit along it when none of them grows.</param>
public class Column(float gap = 0, Align align = Align.Stretch, Align justify = Align.Start) : Node
{
    protected override Vector2 MeasureContent(float room)
    {
        var size = new Vector2(0, -gap);
        foreach (var child in this.Where(child => child.Active))
        {
            var wanted = child.Measure(room);
            size = new(Math.Max(size.X, wanted.X), size.Y + gap + wanted.Y);
        }
        return Vector2.Max(size, Vector2.Zero);
    }

    protected override void ArrangeContent(SKRect area)
    {
        var shown = this.Where(child => child.Active).ToList();
        var growth = shown.Sum(child => child.Grow);
        var spare = area.Height - gap * (shown.Count - 1) - shown.Sum(Natural);
        var top = area.Top + (growth > 0 ? 0 : justify.Offset(spare));
        foreach (var child in shown)
        {
            var height = child.Grow > 0 ? Math.Max(0, spare) * child.Grow / growth : Natural(child);
            child.Place(SKRect.Create(area.Left, top, area.Width, height), align, Align.Stretch);
            top += height + gap;
        }

        float Natural(Node child) => child.Grow > 0 ? 0 : child.Measure(area.Width).Y;
    }
}
