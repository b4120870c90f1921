namespace Tinglan.Engine.Graphics;

/// <summary>Plays a clip over and over.</summary>
public sealed class Animator(AnimationClip clip) : Component
{
    public float Speed { get; set; } = 1;

    /// <summary>How far through the clip it is, from 0 to 1.</summary>
    public float Phase { get; private set; }

    protected internal override void Update()
    {
        Phase = (Phase + Clock.DeltaTime * Speed / clip.Seconds) % 1;
        clip.Pose(Phase);
    }
}
