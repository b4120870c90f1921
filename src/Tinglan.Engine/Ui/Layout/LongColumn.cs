namespace Tinglan.Engine.Ui;

/// <summary>
/// A column of any length in which a child out of view costs nothing: drawing and the pointer find theirs by
/// bisection. For that, every child must be active and keep within its own rectangle.
/// </summary>
public sealed class LongColumn : Column
{
    private protected override (int First, int End) ChildrenBetween(float top, float bottom) =>
        (CountEndingAbove(top), Math.Min(CountEndingAbove(Math.Max(top, bottom)) + 1, Children.Count));

    int CountEndingAbove(float y)
    {
        var (low, high) = (0, Children.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = Children[middle].Frame.Bottom <= y ? (middle + 1, high) : (low, middle);
        }
        return low;
    }
}
