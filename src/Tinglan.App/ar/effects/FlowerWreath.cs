/*
 * Builds the wreath and the air around it, in which one of three particle effects plays. Wreath
 * strings eleven clusters along the hat line, reusing one leaf, one blossom and one sprig. Build
 * hands the same showers array to the scene and to EffectManager, so the arrow keys switch the
 * very nodes that were placed; the petals come first.
 */
using static Tinglan.App.Motifs;
using static Tinglan.App.Ornament;

namespace Tinglan.App;

/// <summary>A wreath of peonies and plum blossom, in a shower of petals, lanterns or sparks.</summary>
static class FlowerWreath
{
    static readonly (SKColor Heart, SKColor Edge)[] Peonies =
    [
        (0xFFD8285C, 0xFFFFC4D2),
        (0xFFF2A23C, 0xFFFFF6E2),
        (0xFFB01030, 0xFFFF7480),
    ];

    public static Node Build()
    {
        Node[] showers =
        [
            new VisualEffect(Sprites.Petal)
            {
                Extent = new(210, 230, 150),
                Velocity = new(-8, -44, 0),
                Size = 19,
                Rate = 14,
                Lifetime = 4,
                Sway = 14,
                Tumble = 1.3f,
            },
            new VisualEffect(Sprites.Lantern)
            {
                Extent = new(240, 250, 60),
                Velocity = new(3, 26, 0),
                Size = 66,
                Rate = 4,
                Lifetime = 6,
                Sway = 5,
            },
            new VisualEffect(Sprites.Spark)
            {
                Extent = new(200, 220, 130),
                Velocity = new(0, 9, 0),
                Size = 26,
                Rate = 30,
                Lifetime = 1.7f,
                Sway = 4,
            },
        ];
        // lookat holds this node upright, so petals fall and lanterns rise straight even when the
        // head tilts. The wreath stays outside it and tilts along.
        var air = new Spatial { LocalPosition = Head.Middle + Vector3.UnitY * 40 }
            .Holding(showers)
            .Carrying(new lookat());
        return new Spatial { Wreath().ToNode(), air }.Carrying(new EffectManager(showers));
    }

    static Ornament Wreath()
    {
        // Maps t from 0 to 1 onto -1 to 1, while the clusters below reach only from -0.625 to
        // 0.625.
        var wreath = new Ornament().Wire(48, 2, t => Head.HatLine(2 * t - 1));
        var leaf = Blade(Satin, new(15, 40), 0.9f, 0.15f, 0xFF14502E, 0xFF62AC5C);
        var blossom = Flower(Satin, 11, 1, 0xFFF0789C, SKColors.White);
        var sprig = new Ornament().Wire(2, 0.7f, t => new(0, 40 * t, 0)).Bead(new(0, 42, 0), 3.2f, Pearl);
        for (var i = -5; i <= 5; i++)
        {
            // Abs mirrors the colours about the middle: outwards they run 0, 1, 2, 0, 1, 2 on
            // either side.
            var (heart, edge) = Peonies[Math.Abs(i) % 3];
            // A remainder keeps the sign of i, so the leaves are not mirrored: the first has 24 +
            // 14 = 38 at i = 5 but 24 - 14 = 10 at i = -5.
            var cluster = new Ornament()
                .Add(
                    Flower(Satin, i % 2 == 0 ? 27 : 22, 4, heart, edge),
                    new Vector3(0, i % 2 == 0 ? 12 : 4, -6),
                    40 * i
                )
                .Add(leaf, new Vector3(0, 12, 2), 24 + 7 * (i % 3))
                .Add(leaf, new Vector3(0, 10, 1), -34 + 9 * (i % 2))
                .Add(leaf, new Vector3(0, 6, 0), i < 0 ? 130 : -130, 0.85f)
                .Add(sprig, new Vector3(0, 14, 3), -6 * i)
                .Add(blossom, new Vector3(18, 31, -9), 25 * i)
                .Add(blossom, new Vector3(-19, -9, -12), 50 * i, 0.8f);
            // The flowers at the sides turn towards the viewer, who would otherwise see only their edges.
            wreath.Add(cluster, Matrix4x4.CreateRotationY(0.19f * i) * Head.OnHatLine(0.125f * i));
        }
        return wreath;
    }
}
