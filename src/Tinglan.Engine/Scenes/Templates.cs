namespace Tinglan.Engine.Scenes;

/// <summary>Makes a fresh copy of a piece of scene.</summary>
public delegate Node Template();

/// <summary>The app's templates by resource path.</summary>
public sealed class Templates : Dictionary<string, Template>
{
    public Template? Load(string path) => this.GetValueOrDefault(path);

    /// <summary>Adds a copy of the template to <paramref name="parent"/>.</summary>
    public Node Instantiate(string path, Node parent)
    {
        var node = this[path]();
        parent.Add(node);
        return node;
    }

    /// <summary>Adds a copy of the template and returns its component of that type, or the node if it is one.</summary>
    public T Instantiate<T>(string path, Node parent)
        where T : class => Instantiate(path, parent).Expect<T>();
}
