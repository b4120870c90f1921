namespace Tinglan.Engine.Graphics;

/// <summary>Adds smooth shapes to a mesh.</summary>
public static class Shapes
{
    extension(Mesh mesh)
    {
        /// <summary>The surface that a function sweeps as u and v, which are also its texture's, run from 0 to 1. Its
        /// front is the side from which u runs to the right and v downwards.</summary>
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

        public Mesh Ellipsoid(Vector3 middle, Vector3 radii, int rows = 8, SKColor? color = null) =>
            mesh.Surface(rows * 2, rows, (u, v) => middle + radii * OnSphere(u, v), (_, _) => color ?? SKColors.White);

        /// <summary>A round tube along a path; the path and the radius are functions of 0 to 1.</summary>
        public Mesh Tube(int steps, Func<float, Vector3> path, Func<float, float> radius, SKColor? color = null)
        {
            // Each ring takes its bearings from the one before, so that the tube does not twist.
            var rings = new (Vector3 Side, Vector3 Up)[steps + 1];
            var side = new Vector3(0.31f, 0.52f, 0.79f);
            for (var i = 0; i <= steps; i++)
            {
                var along = path(Math.Min(1, (i + 0.1f) / steps)) - path(Math.Max(0, (i - 0.1f) / steps));
                var up = Vector3.Normalize(Vector3.Cross(along, side));
                rings[i] = (side = Vector3.Normalize(Vector3.Cross(up, along)), up);
            }
            return mesh.Surface(radius(0.5f) < 3 ? 5 : 10, steps, At, (_, _) => color ?? SKColors.White);

            Vector3 At(float u, float v)
            {
                var ring = rings[(int)MathF.Round(v * steps)];
                return path(v) + (ring.Side * float.CosPi(2 * u) + ring.Up * float.SinPi(2 * u)) * radius(v);
            }
        }

        /// <summary>Adds a copy of another mesh, moved by a matrix.</summary>
        public Mesh Stamp(Mesh part, Matrix4x4 placement)
        {
            var moved = part.Vertices.ToArray();
            foreach (ref var corner in moved.AsSpan())
                corner = corner with
                {
                    Position = Vector3.Transform(corner.Position, placement),
                    Normal = Vector3.Normalize(Vector3.TransformNormal(corner.Normal, placement)),
                };
            var triangles = part.Indices.ToArray();
            // A mirror turns clockwise into anticlockwise.
            if (placement.GetDeterminant() < 0)
                Array.Reverse(triangles);
            return mesh.Add(moved, triangles);
        }
    }

    /// <summary>A smooth path through the points, as a function of 0 to 1.</summary>
    public static Func<float, Vector3> Spline(params Vector3[] points) =>
        t =>
        {
            var span = Math.Min((int)(t * (points.Length - 1)), points.Length - 2);
            var s = t * (points.Length - 1) - span;
            var (a, b, c, d) = (
                points[Math.Max(span - 1, 0)],
                points[span],
                points[span + 1],
                points[Math.Min(span + 2, points.Length - 1)]
            );
            return b + s / 2 * (c - a + s * (2 * a - 5 * b + 4 * c - d + s * (3 * (b - c) + d - a)));
        };

    /// <summary>The point of the unit sphere at a longitude and a latitude from 0 to 1; (0.5, 0.5) faces -z.</summary>
    public static Vector3 OnSphere(float u, float v) =>
        new(-float.SinPi(2 * u) * float.SinPi(v), float.CosPi(v), float.CosPi(2 * u) * float.SinPi(v));

    static Vector4 Rgba(SKColor color) => new Vector4(color.Red, color.Green, color.Blue, color.Alpha) / 255;

    static Vector3 NormalOf(Func<float, float, Vector3> at, float u, float v)
    {
        // Measured a little inside the edges, where a surface may have shrunk to a point.
        const float Step = 0.001f;
        (u, v) = (Math.Clamp(u, 2 * Step, 1 - 2 * Step), Math.Clamp(v, 2 * Step, 1 - 2 * Step));
        var normal = Vector3.Cross(at(u + Step, v) - at(u - Step, v), at(u, v + Step) - at(u, v - Step));
        return normal == Vector3.Zero ? -Vector3.UnitZ : Vector3.Normalize(normal);
    }
}
