namespace Tinglan.Engine.Timing;

/// <summary>The verbs that animate a node.</summary>
public static class Motion
{
    /// <summary>Tweens any number. A later tween of the same node and <paramref name="property"/> takes over.</summary>
    public static Tween TweenTo(
        this Node node,
        string property,
        Func<float> get,
        Action<float> set,
        float target,
        float seconds
    ) => node.Animate(property, get, set, target, seconds, float.Lerp);

    public static Tween TweenTo(
        this Node node,
        string property,
        Func<SKColor> get,
        Action<SKColor> set,
        SKColor target,
        float seconds
    ) => node.Animate(property, get, set, target, seconds, Mix);

    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        node.TweenTo(nameof(node.Alpha), () => node.Alpha, value => node.Alpha = value, alpha, seconds);

    public static Tween MoveXTo(this Node node, float x, float seconds) =>
        node.TweenTo(nameof(node.AnchoredX), () => node.AnchoredX, value => node.AnchoredX = value, x, seconds);

    public static Tween MoveYTo(this Node node, float y, float seconds) =>
        node.TweenTo(nameof(node.AnchoredY), () => node.AnchoredY, value => node.AnchoredY = value, y, seconds);

    public static Tween ScaleTo(this Node node, float scale, float seconds) =>
        node.TweenTo(nameof(node.Scale), () => node.Scale, value => node.Scale = value, scale, seconds);

    /// <summary>Fades a group in. It takes input once it is there, unless it was sent away again meanwhile.</summary>
    public static Tween FadeIn(this Node node, float seconds)
    {
        var fade = node.FadeTo(1, seconds);
        return fade.OnComplete(() => node.TakesInput |= !fade.Superseded);
    }

    /// <summary>Fades a group in or out; whether it takes input changes at once.</summary>
    public static Tween SwitchTo(this Node node, bool shown, float seconds)
    {
        node.TakesInput = shown;
        return node.FadeTo(shown ? 1 : 0, seconds);
    }

    public static Tween FadeOut(this Node node, float seconds) => node.SwitchTo(false, seconds);

    /// <summary>Kills the node's tweens of one property, or all of them.</summary>
    public static void KillTweens(this Node node, string? property = null) => Stage.Current.Tweens.Kill(node, property);

    static Tween Animate<T>(
        this Node node,
        string property,
        Func<T> get,
        Action<T> set,
        T target,
        float seconds,
        Func<T, T, float, T> mix
    )
    {
        return Stage.Current.Tweens.Add(new Tween(node, property, seconds, Begin));

        Action<float> Begin()
        {
            var from = get();
            return progress => set(mix(from, target, progress));
        }
    }

    /// <summary>The colour that lies a fraction of the way from one to another.</summary>
    public static SKColor Mix(SKColor from, SKColor to, float t)
    {
        return new(Of(from.Red, to.Red), Of(from.Green, to.Green), Of(from.Blue, to.Blue), Of(from.Alpha, to.Alpha));

        byte Of(byte a, byte b) => (byte)Math.Clamp(MathF.Round(float.Lerp(a, b, t)), 0, 255);
    }
}
