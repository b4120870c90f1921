/*
 * Lays its active children out in cells of equal width; measuring and arranging both go through
 * Rows, CellWidth and HeightOf, so the two agree on each row's height.
 */
namespace Tinglan.Engine.Ui;

/// <summary>Fills equal columns row by row; a row is as high as its highest child.</summary>
public class Grid(int columns, float gap = 0) : Node
{
    /// <summary>
    /// Every row adds a gap and the last one is taken off again; without rows that would give -gap,
    /// hence the floor of 0.
    /// </summary>
    protected override Vector2 MeasureContent(float room) =>
        new(room, Math.Max(0, Rows().Sum(row => HeightOf(row, room) + gap) - gap));

    protected override void ArrangeContent(SKRect area)
    {
        var (top, width) = (area.Top, CellWidth(area.Width));
        foreach (var row in Rows())
        {
            var height = HeightOf(row, area.Width);
            foreach (var (i, child) in row.Index())
                child.Place(
                    SKRect.Create(area.Left + i * (width + gap), top, width, height),
                    Align.Stretch,
                    Align.Stretch
                );
            top += height + gap;
        }
    }

    IEnumerable<Node[]> Rows() => this.Where(child => child.Active).Chunk(columns);

    /// <summary>
    /// Three columns with a gap of 10 in a room of 320 give (320 - 20) / 3 = 100 each.
    /// </summary>
    float CellWidth(float room) => (room - gap * (columns - 1)) / columns;

    float HeightOf(Node[] row, float room) => row.Max(child => child.Measure(CellWidth(room)).Y);
}
