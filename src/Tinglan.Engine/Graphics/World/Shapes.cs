namespace Tinglan.Engine.Graphics;

/// <summary>Adds smooth shapes to a mesh.</summary>
public static class Shapes
{
    extension(Mesh mesh)
    {
        /// <summary>The surface that a function sweeps as u and v, which are also its texture's, run from 0 to 1.</summary>
        public Mesh Surface(
            int columns,
            int rows,
            Func<float, float, Vector3> at,
            Func<float, float, SKColor>? color = null
        )
        {
            var (corners, triangles) = (new List<Vertex>(), new List<int>());
            for (var row = 0; row <= rows; row++)
            for (var column = 0; column <= columns; column++)
            {
                var (u, v, i) = ((float)column / columns, (float)row / rows, corners.Count);
                corners.Add(new(at(u, v), NormalOf(at, u, v), new(u, v), Rgba(color?.Invoke(u, v) ?? SKColors.White)));
                if (column < columns && row < rows)
                    triangles.AddRange(i, i + 1, i + columns + 1, i + 1, i + columns + 2, i + columns + 1);
            }
            return mesh.Add([.. corners], [.. triangles]);
        }

        public Mesh Ellipsoid(Vector3 middle, Vector3 radii, int rows = 8) =>
            mesh.Surface(rows * 2, rows, (u, v) => middle + radii * OnSphere(u, v));
    }

    /// <summary>The point of the unit sphere at a longitude and a latitude from 0 to 1; (0.5, 0.5) faces -z.</summary>
    public static Vector3 OnSphere(float u, float v) =>
        new(-float.SinPi(2 * u) * float.SinPi(v), float.CosPi(v), float.CosPi(2 * u) * float.SinPi(v));

    internal static Vector4 Rgba(SKColor color) => new Vector4(color.Red, color.Green, color.Blue, color.Alpha) / 255;

    static Vector3 NormalOf(Func<float, float, Vector3> at, float u, float v)
    {
        // Measured a little inside the edges, where a surface may have shrunk to a point.
        const float Step = 0.002f;
        (u, v) = (Math.Clamp(u, 2 * Step, 1 - 2 * Step), Math.Clamp(v, 2 * Step, 1 - 2 * Step));
        var normal = Vector3.Cross(at(u + Step, v) - at(u - Step, v), at(u, v + Step) - at(u, v - Step));
        return normal == Vector3.Zero ? -Vector3.UnitZ : Vector3.Normalize(normal);
    }
}
