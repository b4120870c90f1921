namespace Tinglan.App;

/// <summary>Ties a slide switch to a setting that the server holds, so that it never rests on any other value.</summary>
/// <param name="held">Reads the setting from the profile; 1 means on.</param>
/// <param name="send">Asks the server for a value and tells whether it agreed.</param>
/// <param name="hold">Writes an accepted value into the profile.</param>
sealed class PrivacySwitch(
    IsShowSwitcher knob,
    Func<UserInfoData, int> held,
    Func<int, Task<bool>> send,
    Action<UserInfoData, int> hold
) : Component
{
    int sent;
    int newestAccepted;
    int unanswered;

    /// <summary>Slides to the profile's value. Should that change the toggle, the value is sent like a tap's.</summary>
    public void Show(UserInfoData user)
    {
        // The profile does not know of a choice that is still on its way, and would undo it.
        if (unanswered > 0)
            return;
        var isOn = knob.isOn = held(user) == 1;
        var slide = knob.OnSwitcherClick(isOn);
        slide.OnComplete(() =>
        {
            if (!slide.Superseded)
                knob.mToggle.IsOn = isOn;
        });
    }

    protected override void Start() => knob.mToggle.Changed += isOn => Run(() => Change(isOn ? 1 : 0));

    async Task Change(int value)
    {
        var number = ++sent;
        unanswered++;
        var accepted = await send(value);
        unanswered--;
        if (Session.User is not { } user)
            return;
        // Replies may overtake each other; the later choice counts.
        if (accepted && number > newestAccepted)
        {
            newestAccepted = number;
            hold(user, value);
        }
        var isOn = held(user) == 1;
        if (unanswered > 0 || knob.mToggle.IsOn == isOn)
            return;
        knob.mToggle.SetSilently(isOn);
        knob.OnSwitcherClick(isOn);
    }
}
