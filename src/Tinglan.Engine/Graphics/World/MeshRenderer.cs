namespace Tinglan.Engine.Graphics;

/// <summary>Shows a mesh at the place of the <see cref="Spatial"/> it is attached to.</summary>
public class MeshRenderer(Mesh mesh, Material material) : Component
{
    public Mesh Mesh => mesh;
    public Material Material => material;

    /// <summary>The last chance to fit the mesh to the camera that is about to draw it.</summary>
    protected internal virtual void Face(Camera camera) { }

    private protected override Node BuildNode() => new Spatial();
}
