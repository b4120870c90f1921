namespace Tinglan.Engine.Ui;

/// <summary>Takes the window's pointer and keyboard events, in canvas units, to the nodes they are meant for.</summary>
public sealed class InputRouter(Stage stage)
{
    const float DragThreshold = 20;

    readonly HashSet<Key> wentDown = [];
    readonly HashSet<Key> wentUp = [];
    Vector2 pointer;
    Vector2 pressedAt;
    Node? touched;
    Node? pressed;
    Node? dragged;
    bool dragging;

    /// <summary>The node that gets what is typed.</summary>
    public IKeyboardTarget? Focused { get; private set; }

    /// <summary>What the pointer should look like where it is.</summary>
    public PointerShape PointerShape =>
        (Nearest<IPressTarget>(NodeAt(pointer)) as IPressTarget)?.PointerShape ?? PointerShape.Arrow;

    public bool WentDown(Key key) => wentDown.Contains(key);

    public bool WentUp(Key key) => wentUp.Contains(key);

    public Node? NodeAt(Vector2 point)
    {
        stage.Screen.Root.EnsureLayout();
        return stage.Screen.Root.HitTest(point);
    }

    public void Focus(IKeyboardTarget? target)
    {
        var former = Focused;
        if (former == target)
            return;
        Focused = target;
        stage.Guard(() => former?.LoseFocus());
    }

    public void PointerDown(Vector2 point) =>
        stage.Guard(() =>
        {
            CancelPointer();
            pointer = pressedAt = point;
            touched = NodeAt(point);
            pressed = Nearest<IPressTarget>(touched);
            // Editing ends first: it may commit the very value that the press is about to use, or bring up its button.
            if (Focused is not null && pressed != Focused)
            {
                Focus(null);
                touched = NodeAt(point) ?? touched;
                pressed = Nearest<IPressTarget>(touched);
            }
            (pressed as IPressTarget)?.Press(Local(pressed!));
        });

    public void PointerMove(Vector2 point) =>
        stage.Guard(() =>
        {
            var delta = point - pointer;
            pointer = point;
            if (touched is null && NodeAt(point) is IHoverTarget hovered)
                hovered.Hover(Local((Node)hovered));
            if (!dragging && touched is not null && Vector2.Distance(point, pressedAt) > DragThreshold)
                BeginDrag(delta = point - pressedAt);
            if (dragged is IDragTarget target && !target.Drag(Local(dragged), delta))
                HandDragInwards(delta);
        });

    public void PointerUp(Vector2 point)
    {
        PointerMove(point);
        stage.Guard(() => EndPress(tapped: IsStillOver(pressed)));
        CancelPointer();
    }

    /// <summary>Ends the gesture under way without a tap.</summary>
    public void CancelPointer() =>
        stage.Guard(() =>
        {
            var target = dragged;
            (touched, dragged, dragging) = (null, null, false);
            EndPress(tapped: false);
            if (target is { IsDestroyed: false })
                ((IDragTarget)target).EndDrag();
        });

    public void Wheel(Vector2 point, float distance) =>
        stage.Guard(() =>
        {
            pointer = point;
            foreach (var node in NodeAt(point)?.Ancestry() ?? [])
                if (node is IWheelTarget target && target.Wheel(Local(node), distance))
                    return;
        });

    public void KeyDown(Key key, Modifiers modifiers = Modifiers.None, bool repeat = false)
    {
        if (!repeat)
            wentDown.Add(key);
        stage.Guard(() => Focused?.PressKey(key, modifiers));
    }

    public void KeyUp(Key key) => wentUp.Add(key);

    public void Type(string text) => stage.Guard(() => Focused?.Type(text));

    public void Compose(string text) => stage.Guard(() => Focused?.Compose(text));

    internal void Update()
    {
        // A field on a page that has gone must not go on taking keys. A lock on the whole canvas is only a pause.
        if (Focused is Node node && (!node.IsLive || node.Ancestry().Any(n => !n.TakesInput && n is not Canvas)))
            Focus(null);
    }

    internal void EndFrame()
    {
        wentDown.Clear();
        wentUp.Clear();
    }

    static Node? Nearest<T>(Node? from) => from?.Ancestry().FirstOrDefault(node => node is T);

    // A lock on the canvas refuses new presses only. One that began before it, or even caused it, still counts.
    bool IsStillOver(Node? node) =>
        node is { IsLive: true }
        && node.Bounds.Contains(pointer.X, pointer.Y)
        && node.Ancestry().All(each => each.TakesInput);

    Vector2 Local(Node node) => pointer - (Vector2)node.Bounds.Location;

    void BeginDrag(Vector2 direction)
    {
        dragged = touched!.Ancestry().FirstOrDefault(node => node is IDragTarget target && target.BeginDrag(direction));
        dragging = dragged is not null;
        if (dragging)
            EndPress(tapped: false);
    }

    /// <summary>When an outer view lets go in mid-drag, the finger carries on with an inner one that can now scroll.</summary>
    void HandDragInwards(Vector2 direction)
    {
        var outer = dragged;
        dragged = touched
            ?.Ancestry()
            .TakeWhile(node => node != outer)
            .FirstOrDefault(node => node is IDragTarget target && target.BeginDrag(direction));
    }

    void EndPress(bool tapped)
    {
        var target = pressed;
        pressed = null;
        if (target is { IsDestroyed: false })
            ((IPressTarget)target).Release(Local(target), tapped);
    }
}
