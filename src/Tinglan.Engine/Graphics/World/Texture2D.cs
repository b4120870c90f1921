namespace Tinglan.Engine.Graphics;

/// <summary>
/// A picture for a material: RGBA, 8 bits a channel, premultiplied. Its pixels are managed memory and its copy on
/// the graphics card goes when it is no longer drawn, so there is nothing to dispose.
/// </summary>
public sealed class Texture2D(int width, int height, bool mipmaps = false)
{
    readonly byte[] pixels = new byte[width * height * 4];

    public int Width => width;
    public int Height => height;
    public bool Mipmaps => mipmaps;

    /// <summary>Row by row from the top.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>How often it has been written.</summary>
    public int Version { get; private set; }

    /// <summary>Makes a picture by drawing it.</summary>
    public static Texture2D Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        var texture = new Texture2D(width, height, mipmaps: true);
        texture.Write(bitmap.GetPixelSpan());
        return texture;
    }

    /// <summary>Replaces every pixel, cheaply enough for every frame. The top row comes first and is shown on top.</summary>
    public void Write(ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, pixels.Length);
        rgba.CopyTo(pixels);
        Version++;
    }
}
