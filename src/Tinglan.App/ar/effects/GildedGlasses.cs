/*
 * Builds spectacles from a fixed frame and two beaded rings that turn around the lenses. The frame
 * is modelled for the right side and paired, while the rings are nodes of their own so that the
 * clip can rotate them. GlassRoll sits beside the Animator because it looks for it on its own
 * node.
 */
using static Tinglan.App.Motifs;
using static Tinglan.App.Ornament;

namespace Tinglan.App;

/// <summary>Round gold spectacles with tea-coloured lenses, around which beads of jade roll.</summary>
static class GildedGlasses
{
    const float Radius = 26;

    static readonly Vector3 RightLens = new(36, 88, -104);
    static readonly Material Glass = new() { Blending = Blending.Transparent, Smoothness = 0.93f };

    public static Node Build()
    {
        var (left, right) = (Bezel().ToNode(RightLens with { X = -RightLens.X }), Bezel().ToNode(RightLens));
        // One whole turn as t goes from 0 to 1, in opposite directions, so the end of the clip
        // matches its start.
        var roll = new AnimationClip(
            9,
            t => (left.LocalRotation, right.LocalRotation) = (Roll(360 * t), Roll(-360 * t))
        );
        var pendant = Strand(7, Jade, Tassel(30, Jade));
        return new Spatial
        {
            HalfFrame().Paired().ToNode(),
            left,
            right,
            pendant.Hanging(new(-80, 88, -84)),
            pendant.Hanging(new(80, 88, -84)),
        }
            .Carrying(new Animator(roll))
            .Carrying(new GlassRoll());
    }

    /// <summary>
    /// The bridge starts at x = 0, where its mirror image joins it, and ends at 11, by the rim's
    /// inner edge at 36 - 26 = 10.
    /// </summary>
    static Ornament HalfFrame() =>
        new Ornament()
            .Ring(RightLens, Radius, 2.1f)
            .With(Glass, mesh => mesh.Surface(32, 5, Lens, Tint))
            .Wire(8, 1.8f, t => new(11 * t, 94 + 5 * float.CosPi(t / 2), -107 + 3 * t))
            .Wire(
                24,
                1.9f,
                Shapes.Spline(
                    new(62, 92, -104),
                    new(76, 93, -97),
                    new(81, 94, -66),
                    new(82, 94, -20),
                    new(79, 90, 14),
                    new(72, 66, 34)
                )
            )
            .Add(Scroll(7), new Vector3(69, 95, -101), -15)
            .Add(Jewel(4.2f, Cinnabar), new Vector3(72, 92, -103));

    static Ornament Bezel()
    {
        const int Beads = 30;
        var bezel = new Ornament().Ring(default, Radius + 6, 0.8f);
        for (var i = 0; i < Beads; i++)
        {
            // Without the cast the integer division would put all the beads at 0.
            var at = Dial((float)i / Beads) * (Radius + 3.8f);
            // Jewels fall on 0, 10 and 20, a third of a turn apart.
            if (i % 10 == 0)
                bezel.Add(Jewel(3.4f, Jade), at - Vector3.UnitZ * 2);
            else
                bezel.Bead(at, 1.7f, i % 2 == 0 ? Pearl : null);
        }
        return bezel;
    }

    /// <summary>
    /// Bulges towards the viewer by 5 at the centre and 0 at the rim; halfway out it is 5 * 0.75 =
    /// 3.75.
    /// </summary>
    static Vector3 Lens(float u, float v) => RightLens + Dial(u) * Radius * v - Vector3.UnitZ * 5 * (1 - v * v);

    /// <summary>
    /// The last argument runs from 0 at the lens's lowest point to 1 at its highest.
    /// </summary>
    static SKColor Tint(float u, float v) => Motion.Mix(0x28C87838, 0xB0482008, (1 + Dial(u).Y * v) / 2);
}
