namespace Tinglan.Engine.Timing;

/// <summary>Maps the elapsed fraction of a tween to how far its value has come.</summary>
public delegate float Easing(float fraction);

public static class Ease
{
    public static float Linear(float t) => t;

    public static float OutQuad(float t) => t * (2 - t);

    public static float InOutQuart(float t) => t < 0.5f ? 8 * MathF.Pow(t, 4) : 1 - 8 * MathF.Pow(1 - t, 4);

    /// <summary>A curve that glides through the given keys, which run from time 0 to time 1.</summary>
    public static Easing Curve(params (float Time, float Value)[] keys) =>
        t =>
        {
            var next = Array.FindIndex(keys, key => key.Time > t);
            if (next <= 0)
                return keys[next == 0 ? 0 : ^1].Value;
            var (from, to) = (keys[next - 1], keys[next]);
            var part = (t - from.Time) / (to.Time - from.Time);
            return float.Lerp(from.Value, to.Value, part * part * (3 - 2 * part));
        };
}
