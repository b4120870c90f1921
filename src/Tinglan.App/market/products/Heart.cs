namespace Tinglan.App;

/// <summary>A solid heart, which the icon font lacks.</summary>
sealed class Heart(SKColor color) : Node
{
    const float Side = 24;

    static readonly SKPath Shape = SKPath.ParseSvgPathData(
        "M12 22C8 18 1 14 1 9C1 3 9 1 12 6C15 1 23 3 23 9C23 14 16 18 12 22Z"
    );

    /// <summary>Multiplies the heart's own colour, which white leaves as it is.</summary>
    public SKColor Tint
    {
        get;
        set => SetLook(ref field, value);
    } = SKColors.White;

    protected override void Draw(Painter painter)
    {
        var ink = new SKColor(Mix(color.Red, Tint.Red), Mix(color.Green, Tint.Green), Mix(color.Blue, Tint.Blue));
        painter.Canvas.Scale(Frame.Width / Side);
        painter.Canvas.DrawPath(Shape, painter.Paint(ink));

        static byte Mix(byte own, byte tint) => (byte)(own * tint / 255);
    }
}
