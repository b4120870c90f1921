namespace Tinglan.App;

/// <summary>Downloaded pictures by address. It holds one share of each, so a flush never frees one that is shown.</summary>
sealed class TextureCache : MonoSingleton<TextureCache>
{
    const int cacheSize = 120;

    readonly Dictionary<string, Texture> cache = [];

    public bool InCache(string? url) => GetTextureFromCache(url) is not null;

    public Texture? GetTextureFromCache(string? url) => cache.GetValueOrDefault(url ?? "");

    /// <summary>A full cache is flushed whole first. The first texture stored for an address wins.</summary>
    public void PushToCache(string url, Texture texture)
    {
        texture.Retain();
        if (cache.Count >= cacheSize)
            ReleaseCache();
        if (!cache.TryAdd(url, texture))
            texture.Dispose();
    }

    public void ReleaseCache()
    {
        foreach (var texture in cache.Values)
            texture.Dispose();
        cache.Clear();
    }

    protected override void OnDestroy() => ReleaseCache();
}
