using System.Collections.Concurrent;

namespace Tinglan.Engine;

/// <summary>
/// The running engine: it holds the scene and advances it one frame per <see cref="Step"/>. It has no loop and no
/// window of its own, so a window steps it in real time and a test as fast as it likes.
/// </summary>
public sealed class Stage : IDisposable
{
    static Stage? current;

    readonly ConcurrentQueue<Action> posted = new();
    readonly Queue<Component> starting = new();
    readonly List<Component> updating = [];
    readonly List<Node> ticking = [];

    public Stage(Host host, IReadOnlyList<Func<Node>> scenes, Templates templates)
    {
        current = this;
        Host = host;
        Templates = templates;
        Clock = new Clock(host.Time);
        Screen = new Screen();
        Input = new InputRouter(this);
        Scenes = new SceneLoader(Screen.Root, scenes);
    }

    /// <summary>A process runs one stage at a time.</summary>
    public static Stage Current => current ?? throw new InvalidOperationException("No stage is running.");

    public Host Host { get; }
    public Templates Templates { get; }
    public Clock Clock { get; }
    public Screen Screen { get; }
    public InputRouter Input { get; }
    public SceneLoader Scenes { get; }
    public Scheduler Scheduler { get; } = new();
    public Tweener Tweens { get; } = new();

    /// <summary>False while the app is in the background, where no frame runs and the clock stands still.</summary>
    public bool HasFocus { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>A handler or routine threw. The stage has logged it and goes on.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>Runs one frame; <paramref name="draw"/> is called only when something visible has changed.</summary>
    public void Step(double seconds, Action draw)
    {
        if (!HasFocus)
            return;
        Clock.Advance(seconds);
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Guard(action);
        Guard(Scenes.ActivatePending);
        StartComponents();
        Scheduler.RunDue(Clock);
        UpdateComponents();
        Tweens.Advance(Clock.DeltaTime);
        Guard(Input.Update);
        TickNodes();
        StartComponents();
        Guard(Screen.Root.EnsureLayout);
        if (Screen.NeedsPaint)
            Guard(draw);
        Scheduler.RunEndOfFrame();
        Input.EndFrame();
    }

    /// <summary>Hands work to the main thread, which runs it at the start of the next frame. Thread-safe.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs app code so that its failure cannot take the frame down with it.</summary>
    public void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        Input.CancelPointer();
        Screen.Invalidate();
        Broadcast(component => component.OnApplicationFocus(hasFocus));
    }

    public void Quit() => QuitRequested = true;

    public void Dispose()
    {
        Broadcast(component => component.OnApplicationQuit());
        Scenes.DestroyAll();
    }

    internal void Report(Exception error)
    {
        Log.Error(error.ToString());
        Faulted?.Invoke(error);
    }

    internal void QueueStart(Component component) => starting.Enqueue(component);

    internal void QueueTick(Node node) => ticking.Add(node);

    void Broadcast(Action<Component> message)
    {
        foreach (var component in Screen.Root.FindAll<Component>().ToList())
            Guard(() => message(component));
    }

    void StartComponents()
    {
        while (starting.TryDequeue(out var component))
            if (component.TryStart() && component.WantsUpdates)
                updating.Add(component);
    }

    void UpdateComponents()
    {
        updating.RemoveAll(component => component.IsDestroyed);
        foreach (var component in updating)
            if (component.IsRunning)
                Guard(component.Update);
    }

    void TickNodes()
    {
        if (ticking.Count == 0)
            return;
        var due = ticking.ToArray();
        ticking.Clear();
        foreach (var node in due)
            Guard(node.RunTick);
    }
}
