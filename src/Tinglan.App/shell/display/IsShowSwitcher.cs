namespace Tinglan.App;

/// <summary>An on/off slide switch: a toggle whose knob and colour follow its value.</summary>
sealed partial class IsShowSwitcher : View
{
    const float KnobTravel = 21;

    /// <summary>The state that the knob last arrived at.</summary>
    public bool isOn { get; set; }

    public SKColor onColor { get; init; } = Ink.GoldEnd;
    public SKColor offColor { get; init; } = Ink.Toast;

    /// <summary>Moves the knob without touching the toggle's value.</summary>
    public Tween OnSwitcherClick(bool isOn) =>
        mImage_Bar
            .MoveXTo(isOn ? KnobTravel : -KnobTravel, 0.25f)
            .OnComplete(() => (Node.Fill, this.isOn) = (isOn ? onColor : offColor, isOn));

    protected override void Start()
    {
        mToggle.Changed += value => OnSwitcherClick(value);
        OnSwitcherClick(isOn);
    }
}
