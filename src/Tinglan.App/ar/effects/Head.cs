namespace Tinglan.App;

/// <summary>
/// The head that effects are made for, in the effect root's space. It looks along -z, with its eyes at
/// (±34, 90, -83) and the tip of its nose at (0, 50, -117).
/// </summary>
static class Head
{
    public static readonly Vector3 Middle = new(0, 96, 8);

    public static Mesh Shape() =>
        new Mesh().Surface(20, 14, Skull).Ellipsoid(new(0, -40, 22), new(46, 120, 50), rows: 6);

    /// <summary>The head and its hair unseen, which hide the parts of an effect that lie behind the real ones.</summary>
    public static Node Occluder() =>
        new MeshRenderer(
            Shape().Ellipsoid(new(0, 150, 16), new(91, 62, 72)),
            new() { Shading = Shading.DepthOnly, FrontOnly = true }
        );

    /// <summary>A point of the line on which a hat sits, clear of the hair. Turn 0 is in front, and ±1 behind.</summary>
    public static Vector3 HatLine(float turn) =>
        new(92 * float.SinPi(turn), 162 + 9 * float.CosPi(turn), 6 - 100 * float.CosPi(turn));

    /// <summary>Stands a piece that faces -z on the hat line, facing outwards.</summary>
    public static Matrix4x4 OnHatLine(float turn) =>
        Matrix4x4.CreateRotationY(-turn * MathF.PI) * Matrix4x4.CreateTranslation(HatLine(turn));

    // Fuller than an egg at the temples; the lower half narrows and comes forward to the chin.
    static Vector3 Skull(float u, float v)
    {
        var point = Shapes.OnSphere(u, v);
        var jaw = Math.Min(point.Y, 0) * Math.Min(point.Y, 0);
        var fullness = (1 + 0.22f * point.Y * point.Y) * (1 + 0.45f * point.X * point.X * point.Z * point.Z);
        var radii = new Vector3((77 - 18 * jaw) * fullness, 120, (92 - 28 * jaw) * fullness);
        return Middle + point * radii - Vector3.UnitZ * 42 * jaw;
    }
}
