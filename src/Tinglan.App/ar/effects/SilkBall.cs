/*
 * Builds the ball, the cloud with its two ribbons and two tassels, and the clip that spins and
 * bobs the ball. The patterns are drawn once and shared; each Build makes its own cloth material,
 * which both the ball's mesh and the FootballCtr hold, so a texture set on it shows on the ball.
 */
using static Tinglan.App.Motifs;
using static Tinglan.App.Ornament;

namespace Tinglan.App;

/// <summary>An embroidered ball that spins and bobs on a golden cloud above the head, between two ribbons.</summary>
static class SilkBall
{
    const float Radius = 46;
    const int Gores = 8;

    static readonly Vector3 Rest = new(0, 258, -40);

    // The ball starts with the last, so that the first change of pattern is seen to be one.
    static readonly Texture2D[] Patterns =
    [
        Embroidery(0xFF14306E, 0xFFF4F1EA, 0xFF3C8CDC, 0xFF9CD8F0),
        Embroidery(0xFF0E5A48, 0xFFFFE9A8, 0xFF35B88E, 0xFFF08CA8),
        Embroidery(0xFFB8141E, 0xFFFFE9C0, 0xFFF0603C, 0xFF1E9C8C),
    ];

    public static Node Build()
    {
        var cloth = new Material
        {
            MainTexture = Patterns[^1],
            Smoothness = 0.5f,
            Glow = 0.15f,
        };
        var ball = Ball(cloth).ToNode(Rest);
        var spin = new AnimationClip(
            8,
            t =>
            {
                // The right factor acts first: the ball spins about its own axis, which is then
                // tilted by 0.65 radians towards the viewer. The other order would swing the axis
                // round.
                ball.LocalRotation =
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.65f)
                    * Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * MathF.Tau);
                // Four whole bobs in a clip, so that the height, like the turn, ends where it
                // began.
                ball.LocalPosition = Rest + Vector3.UnitY * 4 * float.SinPi(8 * t);
            }
        );
        var pendant = Strand(6, Cinnabar, Tassel(44, Cinnabar));
        return new Spatial
        {
            ball,
            HalfCloud().Paired().ToNode(),
            pendant.Hanging(new(-108, 128, -30)),
            pendant.Hanging(new(108, 128, -30)),
        }
            .Carrying(new Animator(spin))
            .Carrying(new FootballCtr { Txture = Patterns, m_Material = cloth });
    }

    static Ornament Ball(Material cloth)
    {
        var ball = new Ornament()
            .With(cloth, mesh => mesh.Ellipsoid(default, new(Radius), rows: 20))
            .Wire(40, 1.6f, t => Radius * Shapes.OnSphere(t, 0.5f))
            .Bead(new(0, Radius, 0), 6);
        // A float counter, so that i / Gores is not a whole-number division: the seams fall at 0,
        // 0.125 and so on up to 0.875, where the gores meet in the texture.
        for (var i = 0f; i < Gores; i++)
        {
            var seam = i / Gores;
            ball.Wire(18, 0.9f, t => Radius * Shapes.OnSphere(seam, t))
                .Bead(Radius * Shapes.OnSphere(seam, 0.5f), 4, Pearl);
        }
        return ball;
    }

    static Ornament HalfCloud()
    {
        // The last point must match those in Build from which the tassels hang. No stretch may run
        // straight along z, or the cross product in Ribbon is zero and has no direction.
        var ribbon = Shapes.Spline(
            new(8, 208, -70),
            new(52, 222, -60),
            new(92, 232, -46),
            new(122, 206, -36),
            new(104, 166, -34),
            new(108, 128, -30)
        );
        return new Ornament()
            .With(Satin, mesh => mesh.Surface(4, 40, Ribbon, (u, _) => u is 0 or 1 ? GoldLeaf : Cinnabar))
            .Bead(ribbon(1), 5.5f)
            .Add(Scroll(14), new Vector3(28, 194, -86), -25)
            .Add(Scroll(10), new Vector3(54, 190, -76), -50)
            .Wire(10, 2.6f, t => new(30 * t, 194 + 5 * float.SinPi(t), -90 + 4 * t))
            .Add(Jewel(6, Jade), new Vector3(0, 198, -94));

        Vector3 Ribbon(float u, float v)
        {
            var along = ribbon(Math.Min(1, v + 0.01f)) - ribbon(Math.Max(0, v - 0.01f));
            var flat = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitZ));
            // Sways by up to 1.1 radians, about 63 degrees, either way, and lies flat at both
            // ends.
            var twist = 1.1f * float.SinPi(3 * v);
            var across = flat * MathF.Cos(twist) + Vector3.UnitZ * MathF.Sin(twist);
            return ribbon(v) + across * (2 * u - 1) * (3 + 10 * float.SinPi(v));
        }
    }

    /// <summary>In every gore, from the equator to either pole, petals lie one inside the other.</summary>
    static Texture2D Embroidery(SKColor ground, params SKColor[] threads) =>
        Texture2D.Draw(
            128 * Gores,
            512,
            canvas =>
            {
                const string Petal = "M-60 0C-66 90-40 150 0 205C40 150 66 90 60 0Z";
                canvas.Clear(ground);
                // Two petals for each gore: an even i is flipped to point up from the equator at y
                // 256, an odd one points down.
                for (var i = 0; i < 2 * Gores; i++)
                {
                    using var _ = new SKAutoCanvasRestore(canvas);
                    canvas.Translate(i / 2 * 128 + 64, 256);
                    canvas.Scale(1, i % 2 * 2 - 1);
                    // The scale builds up, so each petal is 0.76 of the one before, with its base
                    // still on the equator. Of the first only the gold edge shows, as its fill is
                    // the ground.
                    foreach (var thread in threads.Prepend(ground).Append(ground))
                    {
                        canvas.Trace(Petal, thread);
                        canvas.Trace(Petal, GoldLeaf, 4);
                        canvas.Scale(0.76f);
                    }
                }
            }
        );
}
