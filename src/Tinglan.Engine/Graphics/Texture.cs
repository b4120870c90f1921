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
    /// <param name="mostWidth">Scales it down to at most that width, never decoding it whole when it is much wider.</param>
    /// <param name="compress">Stores it in 16 bits where it is opaque.</param>
    public static Texture? Decode(byte[] file, int? mostWidth = null, bool compress = false)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } info)
            return null;
        if ((long)info.Width * info.Height > MostPixels)
            return null;
        var stored = mostWidth is { } most ? ShrunkTo(info.Size, most) : info.Size;
        using var bitmap = DecodeNear(file, codec, stored.Width);
        if (bitmap is null)
            return null;
        bitmap.SetImmutable();
        var decoded = SKImage.FromBitmap(bitmap);
        if (!compress && bitmap.Info.Size == stored)
            return new Texture(decoded);
        using (decoded)
            return new Texture(Resample(decoded, stored, compress));
    }

    /// <summary>
    /// The pixels of the picture at the smallest size that is cheap to reach and still at least as wide as wanted,
    /// or null when the file is broken. What is left to shrink is done by filtering in <see cref="Resample"/>.
    /// </summary>
    internal static SKBitmap? DecodeNear(byte[] file, SKCodec codec, int leastWidth)
    {
        var (full, alpha) = (codec.Info.Size, codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        if (leastWidth >= full.Width)
            return Whole(codec, full, alpha);
        if (ScaledSize(codec, leastWidth) is var scaled && scaled != full)
            return Whole(codec, scaled, alpha);
        // A whole 6000 by 6000 picture takes 144 MB, and a few of them at once all the memory there is. A PNG, which
        // the codec can only decode whole, is read row by row instead.
        var factor = Math.Min(full.Width / leastWidth, MostFactor);
        using var png = factor >= 2 && codec.EncodedFormat == SKEncodedImageFormat.Png ? PngRows.Open(file) : null;
        // Only rows of the size that the codec read from the same file, so that the checks made on it hold for them.
        if (png is not null && png.Width == full.Width && png.Height == full.Height)
            return Averaged(png, factor);
        return Whole(codec, full, alpha);
    }

    const SKColorType Rgba = SKColorType.Rgba8888;

    // So that the sums of a square's rows fit in 16 bits. Anything narrower is left to the filtering.
    const int MostFactor = ushort.MaxValue / byte.MaxValue;

    static SKBitmap? Whole(SKCodec codec, SKSizeI size, SKAlphaType alpha)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, Rgba, alpha));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;
        bitmap.Dispose();
        return null;
    }

    // A JPEG can be decoded at a few eighths of its size, a WebP at any size, for much less work and memory than the
    // whole. The smallest such size that is still at least as wide as wanted; the whole size when the codec has none.
    static SKSizeI ScaledSize(SKCodec codec, int leastWidth)
    {
        for (var eighths = 1; eighths < 8; eighths++)
            if (codec.GetScaledDimensions(eighths / 8f) is var size && size.Width >= leastWidth)
                return size;
        return codec.Info.Size;
    }

    /// <summary>
    /// Keeps only the mean of each square of factor by factor pixels as the rows come, so that no more than one row
    /// of the whole is ever held. Premultiplied colours average without dark fringes.
    /// </summary>
    static SKBitmap? Averaged(PngRows png, int factor)
    {
        var (width, height) = (png.Width, png.Height);
        var (outWidth, outHeight) = ((width + factor - 1) / factor, (height + factor - 1) / factor);
        var alpha = png.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var result = new SKBitmap(new SKImageInfo(outWidth, outHeight, Rgba, alpha));
        // The rows of a square are summed byte by byte first, which is quick, and across only once they are all in.
        var (line, sums) = (new byte[width * 4], new ushort[width * 4]);
        for (var y = 0; y < height; y++)
        {
            if (!png.Read(line))
            {
                result.Dispose();
                return null;
            }
            Add(line, sums);
            if (y % factor == factor - 1 || y == height - 1)
                Store(sums, y % factor + 1, factor, result.GetPixelSpan().Slice(y / factor * result.RowBytes));
        }
        return result;
    }

    static void Add(ReadOnlySpan<byte> row, Span<ushort> sums)
    {
        var at = 0;
        for (; at + Vector<byte>.Count <= row.Length; at += Vector<byte>.Count)
        {
            Vector.Widen(new Vector<byte>(row[at..]), out var low, out var high);
            var lower = sums.Slice(at, Vector<ushort>.Count);
            var upper = sums.Slice(at + Vector<ushort>.Count, Vector<ushort>.Count);
            (new Vector<ushort>(lower) + low).CopyTo(lower);
            (new Vector<ushort>(upper) + high).CopyTo(upper);
        }
        for (; at < row.Length; at++)
            sums[at] += row[at];
    }

    /// <summary>Writes the means of one row of squares and clears the sums for the next.</summary>
    static void Store(Span<ushort> sums, int rows, int factor, Span<byte> into)
    {
        var width = sums.Length / 4;
        for (int column = 0, x = 0; x < width; column++)
        {
            // The last column of squares may be narrower than the others.
            var count = rows * Math.Min(factor, width - x);
            var (r, g, b, a) = (0, 0, 0, 0);
            for (var end = Math.Min(width, x + factor); x < end; x++)
                (r, g, b, a) = (r + sums[x * 4], g + sums[x * 4 + 1], b + sums[x * 4 + 2], a + sums[x * 4 + 3]);
            var pixel = into.Slice(column * 4, 4);
            (pixel[0], pixel[1], pixel[2], pixel[3]) = (
                (byte)((r + count / 2) / count),
                (byte)((g + count / 2) / count),
                (byte)((b + count / 2) / count),
                (byte)((a + count / 2) / count)
            );
        }
        sums.Clear();
    }

    static SKSizeI ShrunkTo(SKSizeI size, int mostWidth)
    {
        var width = Math.Min(size.Width, mostWidth);
        return new(width, Math.Max(1, (int)Math.Round((double)size.Height * width / size.Width)));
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
    static SKImage Resample(SKImage source, SKSizeI size, bool compress)
    {
        var (width, height) = (size.Width, size.Height);
        var colors = compress && source.AlphaType == SKAlphaType.Opaque ? SKColorType.Rgb565 : Rgba;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, colors, source.AlphaType));
        // Dithering hides the bands that 16 bits would leave in a sky.
        using var paint = new SKPaint { IsDither = compress };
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
