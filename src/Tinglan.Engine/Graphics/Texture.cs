namespace Tinglan.Engine.Graphics;

/// <summary>
/// A picture in memory, with counted shares. Whoever makes it holds the first; <see cref="Retain"/> takes another
/// and <see cref="Dispose"/> gives one back. The pixels are freed with the last.
/// </summary>
public sealed class Texture(SKImage image) : IDisposable
{
    const long MostPixels = 40_000_000;
    const int LongestSide = 16_384;

    int shares = 1;

    public int Width { get; } = image.Width;
    public int Height { get; } = image.Height;
    public bool IsFreed => shares <= 0;

    public SKImage Image => IsFreed ? throw new ObjectDisposedException(nameof(Texture)) : image;

    /// <summary>Decodes a picture file, or returns null when it is none or absurdly large. Safe on any thread.</summary>
    /// <param name="compressTo">Scales it down to at most that width and stores it in 16 bits where it is opaque.</param>
    public static Texture? Decode(byte[] file, int? compressTo = null)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } info)
            return null;
        if ((long)info.Width * info.Height > MostPixels)
            return null;
        var alpha = info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var stored = compressTo is { } most ? ShrunkTo(info.Size, most) : info.Size;
        var decodedSize = stored == info.Size ? info.Size : DecodedSize(codec, stored.Width);
        using var bitmap = new SKBitmap(
            new SKImageInfo(decodedSize.Width, decodedSize.Height, SKColorType.Rgba8888, alpha)
        );
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        var decoded = SKImage.FromBitmap(bitmap);
        if (compressTo is null)
            return new Texture(decoded);
        using (decoded)
            return new Texture(Compress(decoded, stored));
    }

    static SKSizeI ShrunkTo(SKSizeI size, int mostWidth)
    {
        var width = Math.Min(size.Width, mostWidth);
        return new(width, Math.Max(1, (int)Math.Round((double)size.Height * width / size.Width)));
    }

    // A JPEG can be decoded at a few eighths of its size for much less work and memory than the whole. The smallest
    // such size that is still at least as wide as wanted leaves the rest to the filtering in Compress.
    static SKSizeI DecodedSize(SKCodec codec, int leastWidth)
    {
        for (var eighths = 1; eighths < 8; eighths++)
            if (codec.GetScaledDimensions(eighths / 8f) is var size && size.Width >= leastWidth)
                return size;
        return codec.Info.Size;
    }

    /// <summary>Makes a picture by drawing it.</summary>
    public static Texture Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888));
        draw(surface.Canvas);
        return new Texture(surface.Snapshot());
    }

    /// <summary>Makes a picture of a node that is in no scene, a pixel to a unit, and destroys the node.</summary>
    public static Texture Of(Node node)
    {
        var size = node.Size;
        var texture = Draw((int)size.X, (int)size.Y, canvas => node.Paint(new Painter(canvas, -1, 1), node.Frame, 1));
        node.Destroy();
        return texture;
    }

    public Texture Retain()
    {
        ObjectDisposedException.ThrowIf(IsFreed, this);
        shares++;
        return this;
    }

    public void Dispose()
    {
        if (--shares == 0)
            image.Dispose();
    }

    // The size is taken from the file, because a decoding in eighths can round the proportions a little.
    static SKImage Compress(SKImage source, SKSizeI size)
    {
        var (width, height) = (size.Width, size.Height);
        var colors = source.AlphaType == SKAlphaType.Opaque ? SKColorType.Rgb565 : SKColorType.Rgba8888;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, colors, source.AlphaType));
        // Dithering hides the bands that 16 bits would leave in a sky.
        using var paint = new SKPaint { IsDither = true };
        var mipmaps = width * 2 < source.Width ? SKMipmapMode.Linear : SKMipmapMode.None;
        surface.Canvas.DrawImage(
            source,
            SKRect.Create(width, height),
            new SKSamplingOptions(SKFilterMode.Linear, mipmaps),
            paint
        );
        return surface.Snapshot();
    }
}
