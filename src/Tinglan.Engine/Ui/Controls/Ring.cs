namespace Tinglan.Engine.Ui;

/// <summary>A ring that fills clockwise from the top.</summary>
public sealed class Ring(SKColor color, float thickness) : Node
{
    /// <summary>How much of it is there, from 0 to 1.</summary>
    public float Amount
    {
        get;
        set => SetLook(ref field, value);
    }

    protected override void Draw(Painter painter)
    {
        var paint = painter.Paint(color);
        (paint.IsStroke, paint.StrokeWidth) = (true, thickness);
        painter.Canvas.DrawArc(
            SKRect.Inflate(LocalRect, -thickness / 2, -thickness / 2),
            -90,
            360 * Amount,
            false,
            paint
        );
    }
}
