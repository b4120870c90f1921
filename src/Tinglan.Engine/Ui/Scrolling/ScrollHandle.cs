namespace Tinglan.Engine.Ui;

/// <summary>An area that passes drag and wheel to a scroll view, as if they had begun on the view itself.</summary>
public sealed class ScrollHandle(ScrollView view) : Node, IDragTarget, IWheelTarget
{
    bool IDragTarget.BeginDrag(Vector2 direction) => ((IDragTarget)view).BeginDrag(direction);

    bool IDragTarget.Drag(Vector2 point, Vector2 delta) => ((IDragTarget)view).Drag(point, delta);

    void IDragTarget.EndDrag() => ((IDragTarget)view).EndDrag();

    bool IWheelTarget.Wheel(Vector2 point, float distance) => ((IWheelTarget)view).Wheel(point, distance);
}
