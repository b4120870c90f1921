namespace Quorlan_Tools;

/// <summary>The base of a service that exists once and outlives every scene.</summary>
abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    static T? _instance;

    /// <summary>The registered instance, else the one in the scene, else a new one.</summary>
    public static T Instance => _instance is { IsDestroyed: false } ? _instance : _instance = FindOrCreate();

    protected sealed override void Awake()
    {
        Stage.Scenes.KeepAcrossScenes(Node);
        if (_instance is { IsDestroyed: false } && _instance != this)
        {
            Node.Destroy();
            return;
        }
        _instance = (T)this;
        OnRegistered();
    }

    /// <summary>The service's own set-up, which only the one instance that stays ever runs.</summary>
    protected virtual void OnRegistered() { }

    static T FindOrCreate()
    {
        if (Stage.Scenes.FindAll<T>().FirstOrDefault() is { } found)
            return found;
        var created = new T();
        Stage.Scenes.KeepAcrossScenes(created);
        return created;
    }
}
