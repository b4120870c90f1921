namespace Tinglan.Engine.Graphics;

/// <param name="Uv">The point of the textures, from (0, 0) at their top left to (1, 1).</param>
/// <param name="Color">Multiplies the material's colour: red, green, blue and alpha from 0 to 1.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector4 Color);

/// <summary>Triangles. Seen from its front, the corners of each run clockwise.</summary>
public sealed class Mesh
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three vertices for each triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>The opposite corners of the box around all vertices.</summary>
    public (Vector3 Least, Vector3 Most) Bounds { get; private set; }

    /// <summary>Counts the changes, so that a copy on the graphics card can tell when it is out of date.</summary>
    internal int Version { get; private set; }

    /// <summary>A square of side 1 about the origin, facing -z. Its first vertex is the lower left one.</summary>
    public static Mesh Quad() => new Mesh().AddQuad(Vector3.Zero, Vector3.UnitX / 2, Vector3.UnitY / 2, Vector4.One);

    /// <param name="right">From the middle to the right edge.</param>
    /// <param name="up">From the middle to the top edge.</param>
    public Mesh AddQuad(Vector3 middle, Vector3 right, Vector3 up, Vector4 color)
    {
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        return Add(
            [
                new(middle - right - up, normal, new(0, 1), color),
                new(middle + right - up, normal, new(1, 1), color),
                new(middle - right + up, normal, new(0, 0), color),
                new(middle + right + up, normal, new(1, 0), color),
            ],
            [0, 2, 1, 1, 2, 3]
        );
    }

    /// <param name="triangles">Indices into <paramref name="corners"/>.</param>
    public Mesh Add(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles)
    {
        foreach (var index in triangles)
            indices.Add(vertices.Count + index);
        foreach (var corner in corners)
        {
            var (least, most) = vertices.Count > 0 ? Bounds : (corner.Position, corner.Position);
            Bounds = (Vector3.Min(least, corner.Position), Vector3.Max(most, corner.Position));
            vertices.Add(corner);
        }
        Version++;
        return this;
    }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        Version++;
    }
}
