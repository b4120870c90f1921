/*
 * Draws a faint full circle and a 100-degree arc over it, turned by the stage clock, so no angle
 * is stored.
 */
namespace Tinglan.Engine.Ui;

/// <summary>A turning arc. It asks for frames only while it can be seen.</summary>
public sealed class Spinner(SKColor color) : Node
{
    protected override void Draw(Painter painter)
    {
        var thickness = Frame.Width / 11;
        var ring = SKRect.Inflate(LocalRect, -thickness, -thickness);
        // A turn takes 0.9 seconds: at 2 seconds, 800 % 360 gives 80 degrees.
        var angle = (float)(Stage.Current.Clock.Time * 400 % 360);
        DrawArc(color.WithAlpha(48), 360);
        DrawArc(color, 100);
        Redraw();

        void DrawArc(SKColor ink, float sweep)
        {
            var paint = painter.Paint(ink);
            (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap) = (true, thickness, SKStrokeCap.Round);
            painter.Canvas.DrawArc(ring, angle, sweep, useCenter: false, paint);
        }
    }
}
