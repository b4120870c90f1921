namespace Tinglan.Engine.Graphics;

/// <summary>Looks along its z axis and draws what lies under its subject into the <see cref="Viewport"/> it is in.</summary>
public sealed class Camera(Node subject) : Spatial
{
    // The clip planes, in world units.
    const float Near = 10;
    const float Far = 10_000;

    public Node Subject => subject;
    public bool Orthographic { get; init; }

    /// <summary>Half the height of what an orthographic camera sees, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective camera, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Smooths the edges of what it draws, which a picture that fills the view has no need of.</summary>
    public bool Antialias { get; init; }

    /// <summary>The size of the viewport in pixels: the camera's screen.</summary>
    public Vector2 PixelSize => Ancestry().OfType<Viewport>().First().PixelSize;

    public Matrix4x4 WorldToClip
    {
        get
        {
            var aspect = PixelSize.X / PixelSize.Y;
            var height = 2 * OrthographicSize;
            var angle = float.DegreesToRadians(Math.Clamp(FieldOfView, 1, 179));
            return WorldToLocal
                * (
                    Orthographic
                        ? Matrix4x4.CreateOrthographicLeftHanded(height * aspect, height, Near, Far)
                        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(angle, aspect, Near, Far)
                );
        }
    }

    /// <summary>In pixels from the viewport's lower left corner; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        var clip = Vector4.Transform(point, WorldToClip);
        var pixel = (clip.AsVector2() / clip.W + Vector2.One) / 2 * PixelSize;
        return new(pixel, Vector3.Transform(point, WorldToLocal).Z);
    }
}
