/*
 * Polls V each frame and flips the timeline with each press. Awake switches it off to agree with
 * ctr, which begins as false.
 */
namespace Tinglan.App;

/// <summary>V starts a timeline, and stops it again.</summary>
sealed class VideoControl : Component
{
    bool ctr;

    public required TimelineDirector Tmj { get; init; }

    public void VisiZation()
    {
        if (!Stage.Input.WentDown(Key.V))
            return;
        ctr = !ctr;
        Log.Info("Trigger success");
        Tmj.Enabled = ctr;
    }

    protected override void Awake() => Tmj.Enabled = false;

    protected override void Update() => VisiZation();
}
