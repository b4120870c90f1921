using System.Reflection;

namespace Tinglan.Engine.Scenes;

/// <summary>
/// Behaviour attached to a node. When a scene or template arrives, all of its components <see cref="Awake"/> in tree
/// order; each then has its <see cref="Start"/>, in the same order, before it is first drawn.
/// </summary>
public abstract class Component
{
    static readonly Dictionary<Type, bool> OverridesUpdate = [];

    readonly List<Routine> routines = [];
    readonly Dictionary<string, Routine> timers = [];
    Node? node;
    bool awake;
    bool started;

    public Node Node => node ?? CreateNode();
    public bool IsDestroyed { get; private set; }

    /// <summary>A disabled component gets no <see cref="Update"/>.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncEnabled();
        }
    } = true;

    /// <summary>Enabled, on a live node.</summary>
    public bool IsRunning { get; private set; }

    protected static Stage Stage => Stage.Current;
    protected static Clock Clock => Stage.Clock;
    protected static Host Host => Stage.Host;

    internal event Action? Destroyed;

    internal bool WantsUpdates
    {
        get
        {
            var type = GetType();
            if (!OverridesUpdate.TryGetValue(type, out var wants))
            {
                var update = type.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.NonPublic, []);
                OverridesUpdate[type] = wants = update!.DeclaringType != typeof(Component);
            }
            return wants;
        }
    }

    /// <summary>Lets a component stand wherever a node is expected, such as among the children of a view.</summary>
    public static implicit operator Node(Component component) => component.Node;

    /// <summary>
    /// Starts a routine, which runs up to its first wait at once. It is stopped when the node is deactivated or
    /// destroyed.
    /// </summary>
    public Routine Run(Func<Task> steps)
    {
        routines.RemoveAll(routine => !routine.IsRunning);
        var routine = new Routine();
        routines.Add(routine);
        if (IsDestroyed)
            routine.Stop();
        else
            routine.Begin(steps);
        return routine;
    }

    public void StopRoutines()
    {
        foreach (var routine in routines.ToArray())
            routine.Stop();
    }

    /// <summary>Starts a repeating timer, unless one of that name runs already. It ends with the component.</summary>
    public void StartTimer(string name, Action tick, double first, double period)
    {
        if (IsDestroyed || timers.ContainsKey(name))
            return;
        (timers[name] = new Routine()).Begin(async () =>
        {
            for (var due = Clock.Time + first; ; due += period)
            {
                await Wait.Seconds(due - Clock.Time);
                Stage.Guard(tick);
            }
        });
    }

    public void StopTimer(string name)
    {
        if (timers.Remove(name, out var timer))
            timer.Stop();
    }

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected internal virtual void Update() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The app went to the background or came back. The clock stands still in between.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    protected internal virtual void OnApplicationQuit() { }

    private protected virtual Node BuildNode() => new();

    internal void Bind(Node owner) => node = owner;

    internal void Wake()
    {
        if (!awake && !IsDestroyed)
        {
            awake = true;
            Stage.Guard(Awake);
        }
        SyncEnabled();
    }

    internal void SyncEnabled()
    {
        var running = awake && !IsDestroyed && Enabled && Node.IsLive;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running && !started)
            Stage.QueueStart(this);
        if (!Node.IsLive)
            StopRoutines();
        Stage.Guard(running ? OnEnable : OnDisable);
    }

    internal bool TryStart()
    {
        if (started || !IsRunning)
            return false;
        started = true;
        Stage.Guard(Start);
        return true;
    }

    internal void End()
    {
        IsDestroyed = true;
        StopRoutines();
        foreach (var name in timers.Keys.ToArray())
            StopTimer(name);
        SyncEnabled();
        if (awake)
            Stage.Guard(OnDestroy);
        Destroyed?.Invoke();
    }

    Node CreateNode()
    {
        var built = BuildNode();
        if (built.Name == "")
            built.Name = GetType().Name;
        built.Attach(this);
        return built;
    }
}
