namespace Tinglan.Vision;

/// <summary>A box drawn into a picture by its twelve edges, to show a pose.</summary>
public static class Wireframe
{
    /// <summary>The four corners of the face that holds <paramref name="corner"/>, then the four across from them.</summary>
    public static Point3f[] Cube(Point3f corner, Point3f size)
    {
        Point3f[] face = [new(0, 0, 0), new(0, size.Y, 0), new(size.X, size.Y, 0), new(size.X, 0, 0)];
        return
        [
            .. face.Select(point => corner + point),
            .. face.Select(point => corner + point + new Point3f(0, 0, size.Z)),
        ];
    }

    public static void Draw(Mat picture, Point2f[] corners, Scalar first, Scalar sides, Scalar second, int thickness)
    {
        foreach (var (from, to, colour) in new[] { (0, 0, first), (0, 4, sides), (4, 4, second) })
            for (var i = 0; i < 4; i++)
            {
                var end = to + (from == to ? (i + 1) % 4 : i);
                Cv2.Line(
                    picture,
                    (Point)corners[from + i],
                    (Point)corners[end],
                    colour,
                    thickness,
                    LineTypes.AntiAlias
                );
            }
    }

    public static Point2f ToPoint(this Vector2 point) => new(point.X, point.Y);
}
