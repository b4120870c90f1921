namespace Tinglan.Engine.Scenes;

/// <summary>A node with a place in three dimensions: x to the right, y up and z away from the viewer.</summary>
public class Spatial : Node
{
    public Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>For row vectors, as everywhere in System.Numerics: the leftmost factor applies first.</summary>
    public Matrix4x4 LocalToWorld =>
        Matrix4x4.CreateScale(LocalScale)
        * Matrix4x4.CreateFromQuaternion(LocalRotation)
        * Matrix4x4.CreateTranslation(LocalPosition)
        * ((Parent as Spatial)?.LocalToWorld ?? Matrix4x4.Identity);

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>The position in the world.</summary>
    public Vector3 Position => LocalToWorld.Translation;

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => ParentRotation * LocalRotation;
        set => LocalRotation = Quaternion.Inverse(ParentRotation) * value;
    }

    Quaternion ParentRotation => (Parent as Spatial)?.Rotation ?? Quaternion.Identity;

    /// <summary>The rotation that turns z to <paramref name="forward"/> and y as near to <paramref name="up"/> as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up) =>
        Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -forward, up));

    /// <summary>Takes a point of the node's own space into the world.</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    /// <summary>Turns the node about one of its own axes.</summary>
    public void Rotate(Vector3 axis, float degrees) =>
        LocalRotation = Quaternion.Normalize(
            LocalRotation * Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees))
        );
}
