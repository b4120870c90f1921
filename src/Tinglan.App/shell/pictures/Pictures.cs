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

    // Pictures kept at full quality are shown up to the whole width of the page, so they keep at least a phone's
    // width of pixels however small the window is.
    const int LeastFullWidth = (int)Screen.CanvasWidth;

    // A JPEG of the most pixels that are decoded at all (40 million) at high quality comes to about 15 MB; a larger
    // body is no picture meant for a phone, and holding it would cost more than showing it is worth.
    const int LargestFile = 16 << 20;

    // Even shrunk as it is read, a picture can take tens of megabytes while it is decoded (a progressive JPEG, a
    // format that cannot be read row by row). A list flung through starts dozens of downloads, so only a few of them
    // decode at a time and the rest wait their turn with nothing but their file in memory.
    const int MostDecodesAtOnce = 2;
    internal static readonly SemaphoreSlim Decoding = new(MostDecodesAtOnce);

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
        var pixels = Stage.Current.Screen.PixelWidth;
        var width = Math.Max(compress ? LeastWidth : LeastFullWidth, pixels);
        try
        {
            return await Wait.Background(async stop =>
            {
                var request = new HttpRequestMessage(HttpMethod.Get, WebAddress.Require(url));
                var file = await Transport.Fetch(http, request, stop, mostBytes: LargestFile);
                await Decoding.WaitAsync(stop);
                try
                {
                    return Texture.Decode(file, width, compress) ?? throw new TransportFailure("Not a picture: " + url);
                }
                finally
                {
                    Decoding.Release();
                }
            });
        }
        catch (TransportFailure failure)
        {
            Log.Error(failure.Message);
            return null;
        }
    }
}
