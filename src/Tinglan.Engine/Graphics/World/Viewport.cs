namespace Tinglan.Engine.Graphics;

/// <summary>
/// A window onto three dimensions. The cameras among its children draw into it in turn, each over the last. Without
/// a graphics context it shows only its fill, while everything in it runs as usual.
/// </summary>
public sealed class Viewport : Node
{
    GlRenderer? drawnBy;

    public Vector2 PixelSize => Vector2.Max(Vector2.One, Vector2.Round(Size * Stage.Current.Screen.PixelsPerUnit));

    protected override void Draw(Painter painter)
    {
        if (painter.World is not { } renderer)
            return;
        drawnBy = renderer;
        var screen = Stage.Current.Screen;
        var corner = Vector2.Round(screen.ToPixels(new(Bounds.Left, Bounds.Bottom)));
        var area = SKRectI.Create(
            (int)corner.X,
            screen.PixelHeight - (int)corner.Y,
            (int)PixelSize.X,
            (int)PixelSize.Y
        );
        renderer.Draw(this.OfType<Camera>().Where(camera => camera.Active), area);
        // Nothing in here reports its changes, and hardly a frame goes by without one.
        screen.Invalidate();
    }

    protected override void OnDestroyed() => drawnBy?.ReleaseScene();
}
