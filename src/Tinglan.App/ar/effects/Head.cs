namespace Tinglan.App;

/// <summary>
/// The head that effects are made for, in the effect root's space. It looks along -z, with its eyes at
/// (±34, 90, -83) and the tip of its nose at (0, 50, -117).
/// </summary>
static class Head
{
    /// <summary>An unseen head and neck, which hide the parts of an effect that lie behind the real ones.</summary>
    public static Node Occluder() =>
        new MeshRenderer(
            new Mesh().Ellipsoid(new(0, 92, 8), new(76, 112, 94), 12).Ellipsoid(new(0, -20, 15), new(55, 110, 60)),
            new() { Shading = Shading.DepthOnly }
        );
}
