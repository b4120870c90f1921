namespace Quorlan_Tools;

/// <summary>Keeps the objects that pages make in numbers under a key, to be reused or destroyed together.</summary>
sealed class GameObjectPool : MonoSingleton<GameObjectPool>
{
    readonly Dictionary<string, List<Node>> cache = [];

    /// <summary>Reuses an inactive object of the key, just as it was left, or makes one from the template.</summary>
    public Node CreateObject(string key, Template template, Node parent)
    {
        cache.TryAdd(key, []);
        var objects = Living(key);
        var node = objects.Find(each => !each.Active);
        if (node is null)
            objects.Add(node = template());
        node.Active = true;
        parent.Add(node);
        return node;
    }

    /// <summary>The same for the template at a resource path; returns its component or node of that type.</summary>
    public T CreateObject<T>(string key, string templatePath, Node parent)
        where T : class => CreateObject(key, Stage.Templates[templatePath], parent).Expect<T>();

    public Node CreateObject(string key, Template template, Vector3 position, Quaternion rotation)
    {
        var node = CreateObject(key, template, Node);
        if (node is Spatial spatial)
            (spatial.LocalPosition, spatial.LocalRotation) = (position, rotation);
        else
            (node.AnchoredX, node.AnchoredY) = (position.X, position.Y);
        return node;
    }

    public Node? FindFirst(string key) => Living(key).FirstOrDefault();

    public void Clear(string key)
    {
        if (cache.Remove(key, out var objects))
            objects.ForEach(node => node.Destroy());
    }

    public void ClearAll() => cache.Keys.ToList().ForEach(Clear);

    /// <summary>Hands an object back for reuse.</summary>
    public void CollectObject(Node node) => node.Active = false;

    public void CollectObject(Node node, float delay) =>
        Run(async () =>
        {
            await Wait.Seconds(delay);
            CollectObject(node);
        });

    public void CollectAllObject() => cache.Keys.SelectMany(Living).ToList().ForEach(CollectObject);

    public Dictionary<string, List<Node>> GetCacheList() => cache;

    // Pooled objects also die with their page or scene, without the pool hearing of it.
    List<Node> Living(string key)
    {
        var objects = cache.GetValueOrDefault(key, []);
        objects.RemoveAll(node => node.IsDestroyed);
        return objects;
    }
}
