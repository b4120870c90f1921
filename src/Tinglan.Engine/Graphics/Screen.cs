namespace Tinglan.Engine.Graphics;

/// <summary>Maps the canvas, which is always 1080 units wide, onto the window's pixels, and draws it.</summary>
public sealed class Screen
{
    public const float CanvasWidth = 1080;

    // A window wider than 3:4 gets bars at its sides instead of a canvas too low for any page.
    const float LeastCanvasHeight = 1440;

    internal Screen() => Resize(432, 936);

    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }
    public float PixelsPerUnit { get; private set; }
    public int TargetFrameRate { get; set; } = 60;
    public bool NeverSleeps { get; set; }

    /// <summary>Something visible has changed since the last frame was drawn.</summary>
    public bool NeedsPaint { get; private set; }

    /// <summary>The node above the scene and the objects that survive it.</summary>
    public Node Root { get; } =
        new()
        {
            InScene = true,
            Width = CanvasWidth,
            Clips = true,
        };

    /// <summary>How many frames have been drawn.</summary>
    public long PaintCount { get; private set; }

    Vector2 Origin => new(MathF.Round((PixelWidth - CanvasWidth * PixelsPerUnit) / 2), 0);

    public void Resize(int width, int height)
    {
        (PixelWidth, PixelHeight) = (Math.Max(width, 1), Math.Max(height, 1));
        PixelsPerUnit = Math.Min(PixelWidth / CanvasWidth, PixelHeight / LeastCanvasHeight);
        Root.Height = MathF.Round(PixelHeight / PixelsPerUnit, 2);
        Invalidate();
    }

    public Vector2 ToUnits(Vector2 pixel) => (pixel - Origin) / PixelsPerUnit;

    public Vector2 ToPixels(Vector2 point) => point * PixelsPerUnit + Origin;

    public void Invalidate() => NeedsPaint = true;

    public void Paint(SKCanvas canvas, GlRenderer? world = null)
    {
        Root.EnsureLayout();
        NeedsPaint = false;
        canvas.RestoreToCount(1);
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.Translate(Origin.X, Origin.Y);
        canvas.Scale(PixelsPerUnit);
        Root.Paint(new Painter(canvas, ++PaintCount, PixelsPerUnit) { World = world }, Root.Frame, 1);
        canvas.Restore();
    }

    /// <summary>The current frame as an opaque picture of the screen's size.</summary>
    public SKImage Capture()
    {
        var info = new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var surface = SKSurface.Create(info);
        Paint(surface.Canvas);
        // The window has not seen this frame.
        Invalidate();
        return surface.Snapshot();
    }
}
