namespace Tinglan.Engine.Ui;

/// <summary>Keeps at most one of its toggles on.</summary>
/// <param name="allowSwitchOff">Whether a tap can turn the chosen toggle off again.</param>
public sealed class ToggleGroup(bool allowSwitchOff = false)
{
    internal bool AllowSwitchOff => allowSwitchOff;
    internal Toggle? Chosen { get; set; }
}

/// <summary>A button that is on or off. A tap on the chosen toggle of a group reports "on" once more.</summary>
public class Toggle : Button
{
    readonly Node? on;
    readonly Node? off;
    bool isOn;

    /// <param name="on">A child that is shown only while the toggle is on.</param>
    /// <param name="off">A child that is shown only while it is off.</param>
    public Toggle(Node? on = null, Node? off = null, ToggleGroup? group = null, bool isOn = false)
    {
        (this.on, this.off, Group) = (on, off, group);
        Add(off);
        Add(on);
        SetSilently(isOn);
    }

    public ToggleGroup? Group { get; set; }

    /// <summary>Setting another value raises <see cref="Changed"/>, as a tap does.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public event Action<bool>? Changed;

    public void SetSilently(bool value)
    {
        isOn = value;
        on?.Active = value;
        off?.Active = !value;
        if (!value || Group is not { } group || group.Chosen == this)
            return;
        var former = group.Chosen;
        group.Chosen = this;
        if (former is { IsDestroyed: false })
            former.IsOn = false;
    }

    protected override void OnClick()
    {
        if (isOn && Group is { AllowSwitchOff: false })
            Changed?.Invoke(true);
        else
            IsOn = !isOn;
        base.OnClick();
    }
}
