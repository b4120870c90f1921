using System.Collections;

namespace Tinglan.Engine.Scenes;

/// <summary>
/// An object of the scene. This file is its place in the tree; the others give it a rectangle and a look.
/// A plain node lays its children on top of each other, the last one in front.
/// </summary>
public partial class Node : IEnumerable<Node>
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool tickQueued;

    public string Name { get; set; } = "";
    public string? Tag { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public bool IsDestroyed { get; private set; }

    /// <summary>An inactive node takes no room, no input and no time, and its routines stop.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            Redraw();
            if (InScene)
                foreach (var component in FindAll<Component>().ToList())
                    component.SyncEnabled();
        }
    } = true;

    /// <summary>Active itself, under active ancestors, in the running scene.</summary>
    public bool IsLive => InScene && Active && (Parent?.IsLive ?? true);

    internal bool InScene { get; set; }

    /// <summary>Appends a child, taking it from its former parent. Its components wake when it joins the scene.</summary>
    public void Add(Node? child)
    {
        if (child is null || child.Parent == this)
            return;
        child.Detach();
        child.Parent = this;
        children.Add(child);
        InvalidateLayout();
        Redraw();
        if (!InScene)
            return;
        child.EnterScene();
        foreach (var component in child.FindAll<Component>().ToList())
            component.Wake();
    }

    public void BringToFront()
    {
        if (Parent is not { } parent)
            return;
        Detach();
        parent.Add(this);
    }

    public T Attach<T>(T component)
        where T : Component
    {
        component.Bind(this);
        components.Add(component);
        if (InScene)
            component.Wake();
        return component;
    }

    /// <summary>The node's own component of that type.</summary>
    public T? Get<T>()
        where T : class => components.OfType<T>().FirstOrDefault();

    /// <summary>The components of that type on this node and below it, in tree order.</summary>
    public IEnumerable<T> FindAll<T>()
        where T : class => Subtree().SelectMany(node => node.components).OfType<T>();

    public Node? Find(string name) => Subtree().FirstOrDefault(node => node.Name == name);

    /// <summary>This node and everything below it, parents first.</summary>
    public IEnumerable<Node> Subtree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    /// <summary>This node and everything above it, nearest first.</summary>
    public IEnumerable<Node> Ancestry()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }

    /// <summary>Ends the node and everything below it at once. Destroying it again does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        foreach (var component in components.ToArray())
            component.End();
        DestroyChildren();
        InScene = false;
        Detach();
        OnDestroyed();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public IEnumerator<Node> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Lets go of what the node holds outside the managed heap.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Asks for one call of <see cref="Tick"/>. A node at rest asks for none and so costs nothing.</summary>
    protected void RequestTick()
    {
        if (tickQueued)
            return;
        tickQueued = true;
        Stage.Current.QueueTick(this);
    }

    protected virtual void Tick(float seconds) { }

    internal void RunTick()
    {
        tickQueued = false;
        if (!IsDestroyed)
            Tick(Stage.Current.Clock.DeltaTime);
    }

    void EnterScene()
    {
        InScene = true;
        foreach (var child in children)
            child.EnterScene();
    }

    void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent?.Redraw();
        Parent = null;
    }
}
