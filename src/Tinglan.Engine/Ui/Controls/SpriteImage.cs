namespace Tinglan.Engine.Ui;

/// <summary>Stretches a part of a texture over its place, through a material when it has one.</summary>
/// <param name="sprite">The part, in pixels from the texture's bottom left corner; all of it by default.</param>
public sealed class SpriteImage(Texture texture, SKRect? sprite = null) : Node
{
    public Texture Texture { get; } = texture.Retain();
    public SKRect Sprite { get; } = sprite ?? SKRect.Create(texture.Width, texture.Height);

    public SpriteMaterial? Material
    {
        get;
        set => SetLook(ref field, value);
    }

    protected override void Draw(Painter painter)
    {
        var (scaleX, scaleY) = (Frame.Width / Sprite.Width, Frame.Height / Sprite.Height);
        var pixelsToUnitSquare = SKMatrix.CreateScaleTranslation(1f / Texture.Width, -1f / Texture.Height, 0, 1);
        var unitSquareToNode = SKMatrix.CreateScaleTranslation(
            Texture.Width * scaleX,
            -Texture.Height * scaleY,
            -Sprite.Location.X * scaleX,
            Frame.Height + Sprite.Location.Y * scaleY
        );
        using var pixels = Texture.Image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear),
            pixelsToUnitSquare
        );
        using var shader = Material?.ToShader(pixels, unitSquareToNode) ?? pixels.WithLocalMatrix(unitSquareToNode);
        painter.Fill(LocalRect, Radius, shader);
    }

    protected override void OnDestroyed() => Texture.Dispose();
}
