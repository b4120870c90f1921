namespace Tinglan.Engine.Ui;

/// <summary>Makes whatever is put in it tappable. It dims while pressed and while disabled.</summary>
public class Button : Node, IPressTarget
{
    bool held;

    public Button() => BlocksPointer = true;

    /// <summary>A disabled button still keeps presses from what lies behind it.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (SetLook(ref field, value))
                Restyle?.Invoke(value);
        }
    } = true;

    /// <summary>Shows each change of <see cref="Enabled"/> in place of the dimming.</summary>
    public Action<bool>? Restyle { get; set; }

    /// <summary>False for a tap area that should never change its look.</summary>
    public bool ShowsState { get; set; } = true;

    public event Action? Clicked;

    public event Action? Pressed;

    /// <summary>Every press ends here, with whether it was a tap, before <see cref="Clicked"/>.</summary>
    public event Action<bool>? Released;

    PointerShape IPressTarget.PointerShape => Enabled ? PointerShape.Hand : PointerShape.Arrow;

    protected override float Emphasis =>
        !ShowsState ? 1
        : !Enabled && Restyle is null ? 0.4f
        : held ? 0.72f
        : 1;

    void IPressTarget.Press(Vector2 point)
    {
        if (Enabled && SetLook(ref held, true))
            Pressed?.Invoke();
    }

    void IPressTarget.Release(Vector2 point, bool tapped)
    {
        if (!SetLook(ref held, false))
            return;
        Released?.Invoke(tapped);
        if (tapped && Enabled)
            OnClick();
    }

    protected virtual void OnClick() => Clicked?.Invoke();
}
