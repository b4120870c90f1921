namespace Tinglan.App;

/// <summary>How a downloaded picture is kept.</summary>
[Flags]
enum Keep
{
    /// <summary>At full quality, and only for as long as it is shown.</summary>
    AsIs = 0,
    Compressed = 1,
    Cached = 2,

    /// <summary>What list, avatar, label and post pictures take.</summary>
    Usual = Compressed | Cached,
}

static class Pictures
{
    // A small window may be enlarged later, so compression never goes below this width.
    const int LeastWidth = 540;

    /// <summary>Shows the picture at an address: at once when it is cached, else by a routine of the owner.</summary>
    /// <param name="fade">Seconds in which the image goes to alpha 1; with 0 its alpha is left alone.</param>
    public static void LoadPicture(
        this Component owner,
        Picture image,
        string? url,
        float fade = 0,
        Keep keep = Keep.Usual,
        Action<Texture>? shown = null
    ) =>
        owner.Run(async () =>
        {
            using var texture = await Fetch(url, keep);
            if (texture is null || image.IsDestroyed)
                return;
            image.Texture = texture;
            if (fade > 0)
                image.FadeTo(1, fade);
            shown?.Invoke(texture);
        });

    /// <summary>A share of the picture, which the caller must dispose; null, after a log line, when it failed.</summary>
    public static async Task<Texture?> Fetch(string? url, Keep keep = Keep.Usual)
    {
        if (string.IsNullOrEmpty(url))
            return null;
        var cache = TextureCache.Instance;
        if (keep.HasFlag(Keep.Cached) && cache.GetTextureFromCache(url) is { } held)
            return held.Retain();

        var texture = await Download(url, keep.HasFlag(Keep.Compressed));
        if (texture is not null && keep.HasFlag(Keep.Cached))
            cache.PushToCache(url, texture);
        return texture;
    }

    static async Task<Texture?> Download(string url, bool compress)
    {
        var http = Stage.Current.Host.Http;
        int? width = compress ? Math.Max(LeastWidth, Stage.Current.Screen.PixelWidth) : null;
        try
        {
            return await Wait.Background(async stop =>
                Texture.Decode(await Transport.Fetch(http, new(HttpMethod.Get, WebAddress.Require(url)), stop), width)
                ?? throw new TransportFailure("Not a picture: " + url)
            );
        }
        catch (TransportFailure failure)
        {
            Log.Error(failure.Message);
            return null;
        }
    }
}
