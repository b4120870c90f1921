namespace Tinglan.Engine.Ui;

public enum PointerShape
{
    Arrow,
    Hand,
    Beam,
}

/// <summary>A node that takes presses on itself and on what lies within it. Points are in its own coordinates.</summary>
public interface IPressTarget
{
    PointerShape PointerShape { get; }

    void Press(Vector2 point);

    /// <param name="tapped">False when the press became a drag, left the node or lost its input.</param>
    void Release(Vector2 point, bool tapped);
}

/// <summary>A node that follows the pointer. The innermost one that accepts a drag gets it.</summary>
public interface IDragTarget
{
    bool BeginDrag(Vector2 direction);

    /// <summary>Returns false once the node has let go of the drag.</summary>
    bool Drag(Vector2 point, Vector2 delta);

    void EndDrag();
}

/// <summary>A node that wants to know where the pointer is while no button is down.</summary>
public interface IHoverTarget
{
    void Hover(Vector2 point);
}

public interface IWheelTarget
{
    /// <param name="distance">In units; positive moves on towards the end.</param>
    /// <returns>False to pass the turn on to the node around it.</returns>
    bool Wheel(Vector2 point, float distance);
}

/// <summary>A node that gets what is typed while it has the focus.</summary>
public interface IKeyboardTarget
{
    /// <summary>Where the input method should put its candidate window, in canvas units.</summary>
    SKRect CaretBounds { get; }

    void Type(string text);

    /// <summary>What the input method has spelled so far and not yet committed.</summary>
    void Compose(string text);

    void PressKey(Key key, Modifiers modifiers);

    void LoseFocus();
}

public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Escape,
    Tab,
    A,
    B,
    C,
    V,
    X,
}

[Flags]
public enum Modifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
}
