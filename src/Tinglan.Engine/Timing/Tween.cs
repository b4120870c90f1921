namespace Tinglan.Engine.Timing;

/// <summary>A value on its way to another. It starts at the next tween update and dies with its node.</summary>
public sealed class Tween
{
    readonly float duration;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Easing easing = Ease.OutQuad;
    Action? started;
    Action? completed;
    double elapsed;
    bool failed;

    /// <param name="begin">Reads the starting value and returns the step that writes each later one.</param>
    internal Tween(Node node, string property, float duration, Func<Action<float>> begin) =>
        (Node, Property, this.duration, this.begin) = (node, property, duration, begin);

    /// <summary>A later tween has taken over the same value. This one writes no more but still calls back on time.</summary>
    public bool Superseded { get; internal set; }

    internal Node Node { get; }
    internal string Property { get; }
    internal string? Id { get; private set; }
    internal bool IsOver { get; private set; }

    public Tween Eased(Easing curve) => Set(() => easing = curve);

    public Tween WithId(string id) => Set(() => Id = id);

    public Tween OnStart(Action? callback) => Set(() => started += callback);

    public Tween OnComplete(Action? callback) => Set(() => completed += callback);

    /// <summary>Ends the tween where it is, without completing it.</summary>
    public void Kill() => IsOver = true;

    internal void Advance(float seconds)
    {
        IsOver |= Node.IsDestroyed;
        if (IsOver)
            return;
        if (apply is null && !failed)
        {
            Stage.Current.Guard(started);
            try
            {
                apply = begin();
            }
            catch (Exception error)
            {
                Fail(error);
            }
        }
        elapsed += seconds;
        IsOver = elapsed >= duration - 1e-5;
        if (!Superseded && !failed)
            try
            {
                apply!(easing(IsOver ? 1 : (float)(elapsed / duration)));
            }
            catch (Exception error)
            {
                Fail(error);
            }
        if (IsOver)
            Stage.Current.Guard(completed);
    }

    // A value that cannot be read or written ends the writing, not the frame. The callbacks still come on time,
    // because some of them give input back.
    void Fail(Exception error)
    {
        failed = true;
        Stage.Current.Report(error);
    }

    Tween Set(Action change)
    {
        change();
        return this;
    }
}

/// <summary>The running tweens.</summary>
public sealed class Tweener
{
    readonly List<Tween> tweens = [];

    public IEnumerable<Node> MovingNodes => tweens.Where(tween => !tween.IsOver).Select(tween => tween.Node);

    public void Kill(string id) => tweens.FindAll(tween => tween.Id == id).ForEach(tween => tween.Kill());

    internal void Kill(Node node, string? property)
    {
        foreach (var tween in tweens)
            if (tween.Node == node && (property is null || tween.Property == property))
                tween.Kill();
    }

    internal Tween Add(Tween tween)
    {
        foreach (var other in tweens)
            other.Superseded |= other.Node == tween.Node && other.Property == tween.Property;
        tweens.Add(tween);
        return tween;
    }

    internal void Advance(float seconds)
    {
        // A tween that a callback adds lies beyond the count and waits for the next update.
        for (int i = 0, count = tweens.Count; i < count; i++)
            tweens[i].Advance(seconds);
        tweens.RemoveAll(tween => tween.IsOver);
    }
}
