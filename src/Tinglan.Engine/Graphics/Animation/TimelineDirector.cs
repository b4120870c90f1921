namespace Tinglan.Engine.Graphics;

/// <summary>
/// Plays clips once, each from its own starting time, and holds their last poses. It plays while it is enabled;
/// disabled, it is back at the beginning.
/// </summary>
public sealed class TimelineDirector(params (float Start, AnimationClip Clip)[] tracks) : Component
{
    /// <summary>Seconds since it began to play.</summary>
    public float Time { get; private set; }

    protected override void Awake() => Seek(0);

    protected internal override void Update() => Seek(Time + Clock.DeltaTime);

    protected override void OnDisable()
    {
        // On a node that is only inactive, it waits where it is.
        if (!Enabled)
            Seek(0);
    }

    void Seek(float time)
    {
        Time = time;
        foreach (var (start, clip) in tracks)
            clip.Pose(Math.Clamp((time - start) / clip.Seconds, 0, 1));
    }
}
