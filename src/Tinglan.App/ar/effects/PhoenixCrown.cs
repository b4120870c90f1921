/*
 * Builds the crown as a node tree. Parts that stay rigid are put together as ornaments, merged
 * into one mesh per material; wings, tail feathers and pendants get nodes of their own, because
 * they move. Build makes these, then a timeline whose clips pose the wings and tail through
 * LiftWings and FanOut and switch on the sparks.
 */
using static Tinglan.App.Motifs;
using static Tinglan.App.Ornament;

namespace Tinglan.App;

/// <summary>A crown of gold, pearls and kingfisher blue. On its timeline the phoenix spreads its wings and tail.</summary>
static class PhoenixCrown
{
    /// <summary>
    /// Odd, so that one feather stands upright in the middle: 11 / 2 is 5, and places run from -5
    /// to 5.
    /// </summary>
    const int TailFeathers = 11;

    static readonly SKColor Lapis = new(0xFF123C8C);
    static readonly SKColor Kingfisher = new(0xFF22B4DC);
    static readonly Vector3 Breast = new(0, 208, -108);
    /// <summary>
    /// Must stay below Lapis and Kingfisher: static fields are set in textual order, and
    /// CreateInlay reads both.
    /// </summary>
    static readonly Material Inlay = CreateInlay();

    public static Node Build()
    {
        var (wing, plume) = (Wing(), Plume());
        Spatial[] wings = [wing.ToNode(Breast), wing.ToNode(Breast).With(left => left.LocalScale = new(-1, 1, 1))];
        var tail = Enumerable
            .Range(0, TailFeathers)
            .Select(i => plume.ToNode(new(0, 196, -66 + 2 * Math.Abs(i - TailFeathers / 2))))
            .ToArray();
        var sparks = new VisualEffect(Sprites.Spark)
        {
            Extent = new(150, 70, 20),
            Velocity = new(0, 16, 0),
            Size = 24,
            Rate = 14,
            Lifetime = 1.8f,
        };
        // The tail sets out at 0.4, while the wings still rise, and ends at 1.8. The last clip is
        // only a switch: the sparks are off at its t 0 and on after that.
        var director = new TimelineDirector(
            (0, new(0.9f, t => LiftWings(wings, Ease.InOutQuart(t)))),
            (0.4f, new(1.4f, t => FanOut(tail, Ease.OutQuad(t)))),
            (1, new(0.1f, t => sparks.Node.Active = t > 0))
        );
        return new Spatial
        {
            Cap().ToNode(),
            Bird().ToNode(Breast),
            new Spatial { LocalPosition = new(0, 250, -110) }.Holding(sparks),
        }
            .Holding([.. wings, .. tail, .. Pendants()])
            .Carrying(director)
            .Carrying(new VideoControl { Tmj = director });
    }

    /// <summary>
    /// The wings share one shape, mirrored by an x scale of -1; that sign also turns the mirrored
    /// wing the other way, so both rise alike.
    /// </summary>
    static void LiftWings(Spatial[] wings, float lift)
    {
        foreach (var wing in wings)
            wing.LocalRotation = Roll(wing.LocalScale.X * 24 * lift);
    }

    /// <summary>
    /// The outermost feathers turn from 62.5 to 87.5 degrees off upright. They start at scale 0.9,
    /// against 1 in the middle, and all end at 1.25.
    /// </summary>
    static void FanOut(Spatial[] tail, float spread)
    {
        foreach (var (i, feather) in tail.Index())
        {
            var place = i - TailFeathers / 2;
            feather.LocalRotation = Roll(place * float.Lerp(12.5f, 17.5f, spread));
            feather.LocalScale = new(float.Lerp(1 - 0.02f * Math.Abs(place), 1.25f, spread));
        }
    }

    static Ornament Cap()
    {
        var cap = new Ornament()
            .With(Satin, mesh => mesh.Surface(28, 7, Dome, (_, _) => Lapis))
            .Wire(48, 2.8f, t => Head.HatLine(2 * t - 1))
            .Wire(48, 1.6f, t => Head.HatLine(2 * t - 1) + Vector3.UnitY * 11);
        var leaf = new Ornament().Add(Blade(Inlay, new(24, 40), 0.9f, 0.12f), new Vector3(0, 8, 1));
        var flower = new Ornament().Add(
            Flower(Gold, 12, 1, SKColors.White, SKColors.White).Bead(new(0, 0, -4), 4.2f, Cinnabar),
            new Vector3(0, 18, -6)
        );
        var pearl = new Ornament().Bead(new(0, 5.5f, -2), 3.9f, Pearl);
        var drop = new Ornament().Add(
            Strand(1, Pearl, new Ornament().Bead(new(0, -3, 0), 3, Cinnabar)),
            new Vector3(0, -2, -2)
        );
        // Each step is 0.027 of a half turn, so 24 of them reach about 117 degrees to either side
        // and the back stays bare. The middle gets no flower, as the bird's pearls hang there.
        for (var i = -24; i <= 24; i++)
        {
            var place = Head.OnHatLine(i * 0.027f);
            cap.Add(pearl, place);
            if (i % 2 == 0)
                cap.Add(leaf, place);
            if (i % 4 == 0 && i != 0)
                cap.Add(flower, place);
            if (i % 2 == 0 && Math.Abs(i) <= 12)
                cap.Add(drop, place);
        }
        return cap.Add(Comb().Paired(), Vector3.Zero);

        // A quarter ellipse from the top, at height 160 + 78 = 238 for v 0, down to the hat line
        // at v 1, where the rim wire runs.
        static Vector3 Dome(float u, float v) =>
            Vector3.Lerp(new(0, 160, 6), Head.HatLine(2 * u - 1), float.SinPi(v / 2))
            + Vector3.UnitY * 78 * float.CosPi(v / 2);
    }

    /// <summary>The spray of feathers over an ear, from which the pearls hang.</summary>
    static Ornament Comb()
    {
        var root = new Vector3(90, 160, -40);
        var comb = new Ornament();
        for (var i = 0; i < 4; i++)
            comb.Add(Blade(Inlay, new(20, 52 - 3 * i), 1.3f, 0.1f), root + Vector3.UnitZ * i, -40 - 27 * i);
        return comb.Add(Jewel(7, Cinnabar), root - Vector3.UnitZ * 6);
    }

    /// <summary>
    /// Hanging makes new nodes at each call, so one strand serves both sides.
    /// </summary>
    static IEnumerable<Node> Pendants() =>
        from i in Enumerable.Range(0, 2)
        let strand = Strand(15 - 4 * i, Kingfisher, Tassel(34, Cinnabar))
        from side in new[] { -1, 1 }
        select strand.Hanging(new(side * (102 + 16 * i), 150, -36));

    static Ornament Bird()
    {
        // The neck lies in the plane x = 0, so that Paired can mirror the eye and side crest about
        // it. The exponential term swells the tube from 3.4 to 11.4 at t 0.27, for the breast.
        var neck = Shapes.Spline(new(0, -20, 2), new(0, -4, -6), new(0, 12, -4), new(0, 26, -4), new(0, 33, -13));
        var crest = Blade(Inlay, new(7, 20), 1.6f, -0.2f);
        return new Ornament()
            .With(Gold, mesh => mesh.Tube(16, neck, t => 3.4f + 8 * MathF.Exp(-18 * (t - 0.27f) * (t - 0.27f))))
            .Bead(neck(1), 6.2f)
            .With(Gold, mesh => mesh.Tube(3, t => neck(1) + new Vector3(0, -8, -13) * t, t => 4 * (1 - t)))
            .Add(
                new Ornament().Bead(neck(1) + new Vector3(4, 1.5f, -4), 1.5f, Lapis).Add(crest, neck(1), -28).Paired(),
                Vector3.Zero
            )
            .Add(crest, neck(1), scale: 1.2f)
            .Add(Jewel(5, Cinnabar), new Vector3(0, -5, -16))
            .Add(
                Strand(4, Pearl, new Ornament().Add(Jewel(4.6f, Cinnabar), new Vector3(0, -5, 0))),
                new Vector3(0, -24, 0)
            );
    }

    static Ornament Wing()
    {
        var wing = new Ornament();
        for (var i = 0; i < 5; i++)
            wing.Add(Blade(Gold, new(13, 66 - 7 * i), 1.3f, -0.12f), new Vector3(4, -4, -1 + i * 0.6f), -48 - 14 * i)
                .Add(Blade(Inlay, new(10, 34 - 2 * i), 1.3f, 0), new Vector3(4, -4, -4 + i * 0.3f), -46 - 16 * i);
        return wing;
    }

    /// <summary>
    /// The taper puts the widest point at 0.5^(1/2.6), about 0.77 of the length or 86 up, so the
    /// jewel at 88 sits there; the pearl caps the tip.
    /// </summary>
    static Ornament Plume() =>
        Blade(Inlay, new(29, 112), 2.6f, 0.1f)
            .Add(Jewel(4.4f, Cinnabar), new Vector3(0, 88, -10))
            .Bead(new(0, 115, -11), 3.8f, Pearl);

    /// <summary>Blue feather set in cells of gold, for a blade: the tip is at the top and the sides are its edge.</summary>
    static Material CreateInlay()
    {
        // Half of the stroke's width of 32 falls off the canvas at the sides, which leaves 16 of
        // gold there; the root end stays open.
        var cells = "M0 256V12H128V256";
        var barbs =
            "M64 0V256"
            + string.Concat(Enumerable.Range(1, 7).Select(i => $"M0 {i * 26}L64 {i * 26 + 26}L128 {i * 26}"));
        var material = new Material
        {
            Metallic = 1,
            Smoothness = 0.6f,
            Glow = 0.12f,
        };
        material.MainTexture = Texture2D.Draw(
            128,
            256,
            canvas =>
            {
                canvas.Shade("M0 0H128V256H0Z", new(64, 50), 170, 0xFF5CE2E6, Kingfisher, 0xFF1668C8, Lapis);
                canvas.Trace(barbs, 0x500A2C78, 3);
                canvas.Trace(cells, GoldLeaf, 32);
            }
        );
        // The same path and width as the gold in the picture, so that the metal lies just where
        // the gold is painted; change both together.
        material.SetTexture(
            Material.MetallicMap,
            Texture2D.Draw(128, 256, canvas => canvas.Trace(cells, SKColors.White, 32))
        );
        return material;
    }
}
