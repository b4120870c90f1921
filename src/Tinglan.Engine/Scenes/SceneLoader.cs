namespace Tinglan.Engine.Scenes;

/// <summary>A scene on its way. It replaces the running one at the first frame after activation is allowed.</summary>
public sealed class SceneLoad(int index)
{
    public int Index => index;
    public bool AllowActivation { get; set; } = true;
}

/// <summary>Holds the one running scene, and beside it the objects that survive from scene to scene.</summary>
public sealed class SceneLoader
{
    readonly IReadOnlyList<Func<Node>> scenes;
    readonly Node root;
    readonly Node survivors = new();
    readonly Node holder = new();
    SceneLoad? pending;

    internal SceneLoader(Node root, IReadOnlyList<Func<Node>> scenes)
    {
        (this.root, this.scenes) = (root, scenes);
        root.Add(survivors);
        root.Add(holder);
    }

    /// <summary>The build index of the running scene; -1 before the first.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>Raised with the build index after the scene's components woke and before any of them starts.</summary>
    public Signal<int> Loaded { get; } = new();

    public Signal Unloaded { get; } = new();

    public SceneLoad Load(int index) => pending = new SceneLoad(index);

    public void KeepAcrossScenes(Node node) => survivors.Add(node);

    /// <summary>The components of that type on active nodes, in tree order.</summary>
    public IEnumerable<T> FindAll<T>()
        where T : Component => root.FindAll<T>().Where(component => component.Node.IsLive && !component.IsDestroyed);

    public Node? FindTagged(string tag) => root.Subtree().FirstOrDefault(node => node.Tag == tag);

    public Node? Find(string name) => root.Find(name);

    /// <summary>Calls a public method that takes one text on the named object: how the host answers the app.</summary>
    public void SendMessage(string objectName, string methodName, string argument)
    {
        var target = Find(objectName);
        foreach (var component in target?.FindAll<Component>().Where(each => each.Node == target).ToList() ?? [])
            component.GetType().GetMethod(methodName, [typeof(string)])?.Invoke(component, [argument]);
    }

    /// <summary>The scene goes first, while the services that its clean-up calls are still there.</summary>
    internal void DestroyAll()
    {
        holder.Destroy();
        root.Destroy();
    }

    internal void ActivatePending()
    {
        if (pending is not { AllowActivation: true, Index: var index })
            return;
        pending = null;
        holder.DestroyChildren();
        if (Index >= 0)
            Unloaded.Raise();
        Index = index;
        holder.Add(scenes[index]());
        Stage.Current.Screen.Invalidate();
        Loaded.Raise(index);
    }
}
