namespace Tinglan.App;

/// <summary>A rigid piece of an effect while it is being put together: one mesh for each material in it.</summary>
sealed class Ornament
{
    public static readonly SKColor Pearl = new(0xFFFFF6EA);
    public static readonly SKColor Cinnabar = new(0xFFD8262C);
    public static readonly SKColor Jade = new(0xFF35B88E);
    public static readonly SKColor GoldLeaf = new(0xFFFFD27A);

    public static readonly Material Gold = new()
    {
        Color = 0xFFFFC866,
        Metallic = 1,
        Smoothness = 0.62f,
        FrontOnly = true,
    };

    /// <summary>Pearl, stone and lacquer. Like satin, it takes its colours from the mesh.</summary>
    public static readonly Material Glaze = new()
    {
        Smoothness = 0.85f,
        Glow = 0.12f,
        FrontOnly = true,
    };
    public static readonly Material Satin = new() { Smoothness = 0.3f, Glow = 0.22f };

    readonly Dictionary<Material, Mesh> meshes = [];

    public Ornament With(Material material, Action<Mesh> add)
    {
        meshes.TryAdd(material, new());
        add(meshes[material]);
        return this;
    }

    /// <summary>A polished bead; a gold one when no colour is given.</summary>
    public Ornament Bead(Vector3 at, float radius, SKColor? color = null) =>
        With(
            color is null ? Gold : Glaze,
            mesh =>
                mesh.Ellipsoid(
                    at,
                    new(radius),
                    radius < 3 ? 3
                        : radius < 5 ? 4
                        : 6,
                    color
                )
        );

    public Ornament Wire(int steps, float radius, Func<float, Vector3> path) =>
        With(Gold, mesh => mesh.Tube(steps, path, _ => radius));

    /// <summary>A gold ring that faces -z.</summary>
    public Ornament Ring(Vector3 middle, float radius, float wire) =>
        Wire(radius < 12 ? 10 : 36, wire, t => middle + radius * Dial(t));

    /// <summary>Adds a copy of another piece.</summary>
    public Ornament Add(Ornament part, Matrix4x4 placement)
    {
        foreach (var (material, shape) in part.meshes)
            With(material, mesh => mesh.Stamp(shape, placement));
        return this;
    }

    /// <summary>Adds a copy of another piece: scaled, then turned anticlockwise by degrees, then moved.</summary>
    public Ornament Add(Ornament part, Vector3 at, float degrees = 0, float scale = 1) =>
        Add(
            part,
            Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees))
                * Matrix4x4.CreateTranslation(at)
        );

    /// <summary>The piece together with its mirror image on the other side of the head.</summary>
    public Ornament Paired() => new Ornament().Add(this, Matrix4x4.Identity).Add(this, Matrix4x4.CreateScale(-1, 1, 1));

    public Spatial ToNode(Vector3 at = default) =>
        new Spatial { LocalPosition = at }.Holding([
            .. meshes.Select(part => new MeshRenderer(part.Value, part.Key).Node),
        ]);

    /// <summary>The piece hung up at a point by its origin: it stays plumb when the head tilts, and swings a little.</summary>
    public Spatial Hanging(Vector3 at)
    {
        var piece = ToNode();
        var swing = new AnimationClip(2.4f, t => piece.LocalRotation = Roll(2.5f * MathF.Sin(t * MathF.Tau + at.X)));
        return new Spatial { LocalPosition = at }
            .Holding(piece)
            .Carrying(new lookat())
            .Carrying(new Animator(swing));
    }

    /// <summary>Where a clock's hand of length 1 points after that part of a turn.</summary>
    public static Vector3 Dial(float turn) => new(float.SinPi(2 * turn), float.CosPi(2 * turn), 0);

    /// <summary>An anticlockwise turn, as the camera sees it.</summary>
    public static Quaternion Roll(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));
}
