namespace Tinglan.Engine.Graphics;

/// <summary>A movement of a fixed length.</summary>
/// <param name="Pose">Sets what moves to how it is at a fraction of the clip, from 0 to 1.</param>
public sealed record AnimationClip(float Seconds, Action<float> Pose);
