namespace Tinglan.Engine.Scenes;

/// <summary>An event whose subscriptions end with their owners, so a class-wide one cannot outlive a scene.</summary>
public sealed class Signal<T>
{
    readonly List<(Component Owner, Action<T> Handler)> subscribers = [];

    /// <summary>An owner has one subscription; subscribing again replaces it.</summary>
    public void Subscribe(Component owner, Action<T> handler)
    {
        Unsubscribe(owner);
        subscribers.Add((owner, handler));
        owner.Destroyed += () => Unsubscribe(owner);
    }

    public void Unsubscribe(Component owner) => subscribers.RemoveAll(entry => entry.Owner == owner);

    public void Raise(T value)
    {
        foreach (var (owner, handler) in subscribers.ToArray())
            if (!owner.IsDestroyed)
                Stage.Current.Guard(() => handler(value));
    }
}

/// <summary>A <see cref="Signal{T}"/> that carries nothing.</summary>
public sealed class Signal
{
    readonly Signal<bool> inner = new();

    public void Subscribe(Component owner, Action handler) => inner.Subscribe(owner, _ => handler());

    public void Raise() => inner.Raise(true);
}
