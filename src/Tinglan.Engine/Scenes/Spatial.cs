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

    /// <summary>Turns the node about one of its own axes.</summary>
    public void Rotate(Vector3 axis, float degrees) =>
        LocalRotation = Quaternion.Normalize(
            LocalRotation * Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees))
        );
}
