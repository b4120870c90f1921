namespace Tinglan.Engine.Graphics;

/// <summary>What a node draws with: the canvas, moved to the node's corner, and the alpha of its groups.</summary>
public sealed class Painter
{
    const float OutlineWidth = 3;

    static readonly SKPaint Shared = new();

    internal Painter(SKCanvas canvas, long frame, float pixelsPerUnit) =>
        (Canvas, Frame, PixelsPerUnit) = (canvas, frame, pixelsPerUnit);

    public SKCanvas Canvas { get; }
    public float PixelsPerUnit { get; }
    public float Alpha { get; internal set; } = 1;

    internal long Frame { get; }

    /// <summary>Draws in three dimensions on the same target; null where the canvas is not a window's.</summary>
    internal GlRenderer? World { get; init; }

    /// <summary>A paint of that colour under the current alpha, good until the next call.</summary>
    public SKPaint Paint(SKColor color)
    {
        Shared.Reset();
        Shared.IsAntialias = true;
        Shared.Color = color.WithAlpha((byte)(color.Alpha * Alpha));
        return Shared;
    }

    public void Fill(SKRect rect, float radius, Brush brush)
    {
        if (brush.IsClear)
            return;
        if (brush.From == brush.To)
        {
            DrawBox(rect, radius, Paint(brush.From));
            return;
        }
        var end = brush.Vertical ? new SKPoint(rect.Left, rect.Bottom) : new SKPoint(rect.Right, rect.Top);
        using var gradient = SKShader.CreateLinearGradient(
            rect.Location,
            end,
            [brush.From, brush.To],
            SKShaderTileMode.Clamp
        );
        Fill(rect, radius, gradient);
    }

    public void Fill(SKRect rect, float radius, SKShader shader)
    {
        var paint = Paint(SKColors.White);
        paint.Shader = shader;
        DrawBox(rect, radius, paint);
        paint.Shader = null;
    }

    public void Stroke(SKRect rect, float radius, SKColor color)
    {
        if (color.Alpha == 0)
            return;
        var paint = Paint(color);
        paint.IsStroke = true;
        paint.StrokeWidth = OutlineWidth;
        DrawBox(SKRect.Inflate(rect, -OutlineWidth / 2, -OutlineWidth / 2), radius, paint);
    }

    /// <summary>Fills the rectangle with the image, cropping what does not fit rather than stretching it.</summary>
    public void Cover(SKRect rect, float radius, SKImage image)
    {
        var scale = Math.Max(rect.Width / image.Width, rect.Height / image.Height);
        var placement = SKMatrix.CreateScaleTranslation(
            scale,
            scale,
            rect.MidX - image.Width * scale / 2,
            rect.MidY - image.Height * scale / 2
        );
        // Mipmaps cost an extra upload, so they are used only where plain filtering would skip pixels.
        var mipmaps = scale * PixelsPerUnit < 0.45f ? SKMipmapMode.Nearest : SKMipmapMode.None;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, mipmaps);
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, placement);
        Fill(rect, radius, shader);
    }

    internal void Clip(SKRect rect, float radius)
    {
        if (radius <= 0)
        {
            Canvas.ClipRect(rect);
            return;
        }
        using var shape = new SKRoundRect(rect, Fitted(rect, radius));
        Canvas.ClipRoundRect(shape, antialias: true);
    }

    static float Fitted(SKRect rect, float radius) => Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);

    void DrawBox(SKRect rect, float radius, SKPaint paint)
    {
        radius = Fitted(rect, radius);
        if (radius > 0)
        {
            Canvas.DrawRoundRect(rect, radius, radius, paint);
            return;
        }
        // Hard edges leave no seam between neighbours; only a line thinner than a pixel or two needs soft ones.
        paint.IsAntialias = Math.Min(rect.Width, rect.Height) * PixelsPerUnit < 2;
        Canvas.DrawRect(rect, paint);
    }
}
