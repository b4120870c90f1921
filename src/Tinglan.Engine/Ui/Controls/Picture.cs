namespace Tinglan.Engine.Ui;

/// <summary>Shows a texture, cropped to fill its place, and holds a share of it for as long as it does.</summary>
public class Picture : Node
{
    public Texture? Texture
    {
        get;
        set
        {
            var former = field;
            if (!SetLook(ref field, value))
                return;
            value?.Retain();
            former?.Dispose();
            if (KeepsShape)
                InvalidateLayout();
        }
    }

    /// <summary>
    /// The picture's proportions decide the side that is not fixed: the width when a height is set, else the height.
    /// Without a texture that side is 0.
    /// </summary>
    public bool KeepsShape { get; init; }

    protected override bool IsOpaque => base.IsOpaque || Texture?.Image.AlphaType == SKAlphaType.Opaque;

    /// <summary>Drops the texture and turns transparent, ready to fade the next one in.</summary>
    public void Clear()
    {
        this.KillTweens();
        (Texture, Alpha) = (null, 0);
    }

    protected override Vector2 MeasureContent(float room) =>
        !KeepsShape || Texture is not { Width: var width, Height: var height } ? base.MeasureContent(room)
        : Height is { } fixedHeight ? new(Math.Min(room, fixedHeight * width / height), fixedHeight)
        : new(room, room * height / width);

    protected override void Draw(Painter painter)
    {
        if (Texture is not null)
            painter.Cover(LocalRect, Radius, Texture.Image);
    }

    protected override void OnDestroyed() => Texture = null;
}
