/*
 * Shapes a fox mask by bending flat outlines onto one curved shell. OnMask gives the depth for a
 * point of the front view, and the porcelain surface and the wires along Edge and Eye all take
 * theirs from it, so they lie on each other. The surface itself is a plain rectangle in that view;
 * its texture, drawn from the same paths, cuts out the outline and the eyes. A change to a path
 * therefore moves both wire and paint, but a change to OnMask moves the relief.
 */
using static Tinglan.App.Motifs;
using static Tinglan.App.Ornament;

namespace Tinglan.App;

/// <summary>A porcelain half mask. Its paths give the right half as seen from the front, in the head's units.</summary>
static class FoxMask
{
    /// <summary>
    /// Begins and ends at x = 0 and stays open, so that no wire runs down the middle of the face.
    /// </summary>
    const string Edge =
        "M0 34C12 34 18 45 32 46C54 44 74 52 87 76Q81 80 81 92C85 120 84 146 79 164C92 194 90 226 79 252C57 238 38 216 28 190Q14 195 0 195";
    const string Eye = "M15 83C20 102 42 107 60 102C55 82 36 73 15 83Z";
    const string EyeShadow = "M9 76C12 108 40 116 76 118C66 104 66 78 40 73Q24 70 9 76Z";
    const string InnerEar = "M42 186C50 208 62 224 75 234C81 214 80 194 71 174Q64 186 60 198Q54 188 42 186Z";
    const string Whiskers = "M44 62Q62 62 77 78Q62 68 44 62ZM36 55Q54 50 70 61Q54 56 36 55Z";
    const string Brow = "M19 122C20 136 32 143 46 142C40 130 30 125 19 122Z";
    const string Flame = "M0 128C11 140 8 158 0 178ZM4 130C16 134 22 148 21 162C12 154 12 140 4 130Z";
    const string Gilding =
        "M14 112C28 120 52 120 78 125M52 148C62 156 76 150 73 139C70 131 59 134 61 141Q64 145 67 141M0 116L3.5 121L0 126M36 184C46 210 60 228 78 242C85 216 84 192 73 167";

    /// <summary>
    /// The part of the front view that mesh and texture both cover, so it must enclose Edge. It is
    /// symmetric about x = 0 for the mirroring, and as y grows upwards here, Top is the lower edge.
    /// </summary>
    static readonly SKRect Sheet = new(-92, 30, 92, 256);
    static readonly Material Porcelain = CreatePorcelain();

    public static Node Build()
    {
        // The tube is a quarter of the headband, from (83, 116, -36) at the temple to (0, 116,
        // 110) at the back, where its mirror image meets it.
        var half = new Ornament()
            .Wire(150, 1.7f, Along(Edge))
            .Wire(40, 1.3f, Along(Eye))
            .With(
                Satin,
                mesh =>
                    mesh.Tube(
                        12,
                        t => new(83 * float.CosPi(t / 2), 116, -36 + 146 * float.SinPi(t / 2)),
                        _ => 2,
                        Cinnabar
                    )
            )
            .Add(Flower(Satin, 15, 2, 0xFFA80F1C, 0xFFF0483E), OnMask(80, 118) - Vector3.UnitZ * 12);
        // Surface and nose are added after the pairing because they already span both halves.
        var mask = half.Paired()
            .With(
                Porcelain,
                mesh =>
                    mesh.Surface(36, 36, (u, v) => OnMask(Sheet.Left + Sheet.Width * u, Sheet.Top + Sheet.Height * v))
            )
            .With(Glaze, mesh => mesh.Ellipsoid(OnMask(0, 46), new(8, 5.5f, 6), color: 0xFF2A1618));
        var pendant = Strand(
            5,
            Cinnabar,
            new Ornament().Bead(new(0, -6, 0), 7).Add(Tassel(56, Cinnabar), new Vector3(0, -12, 0))
        );
        return new Spatial { mask.ToNode(), pendant.Hanging(new(-92, 112, -56)), pendant.Hanging(new(92, 112, -56)) };
    }

    /// <summary>The mask's relief: a shell around the face, with a snout, a swept-back brow and hollow ears.</summary>
    static Vector3 OnMask(float x, float y)
    {
        var across = Math.Abs(x);
        var brow = Math.Max(0, y - 125);
        // Bends the sides back: at 90 from the middle by 62 up to the brow, easing to 26 at 90
        // above it.
        var wrap = MathF.Pow(across / 90, 2.6f) * float.Lerp(62, 26, Math.Min(1, brow / 90));
        // Each bump has its full height at its centre and about 0.37 of it one width or height
        // away. Only the ears' term is negative, which makes them hollow.
        var relief =
            32 * Bump(0, 50, 19, 36)
            + 4 * Bump(34, 122, 26, 14)
            + 5 * Bump(50, 62, 22, 16)
            - 13 * Bump(63, 202, 14, 30);
        // Smaller z is nearer the viewer, so relief is subtracted. The brow's sweep starts gently
        // and nears half a unit per unit of height: 75 above the brow line gives 5625 / 300 =
        // 18.75.
        return new(x, y, -103 + wrap + brow * brow / (150 + 2 * brow) - relief);

        float Bump(float atX, float atY, float width, float height) =>
            MathF.Exp(-new Vector2((across - atX) / width, (y - atY) / height).LengthSquared());
    }

    /// <summary>
    /// Turns an outline into a curve on the shell, through points evenly spaced along its length.
    /// 200 steps need 201 points to include both ends.
    /// </summary>
    static Func<float, Vector3> Along(string svg)
    {
        const int Samples = 200;
        using var path = SKPath.ParseSvgPathData(svg);
        using var measure = new SKPathMeasure(path, resScale: 8);
        var points = Enumerable.Range(0, Samples + 1).Select(i => measure.GetPosition(measure.Length * i / Samples));
        // The spread reads the lazy points here, while path and measure are not yet disposed.
        return Shapes.Spline([.. points.Select(point => OnMask(point.X, point.Y))]);
    }

    static Material CreatePorcelain()
    {
        var material = new Material
        {
            Blending = Blending.Cutout,
            Metallic = 1,
            Smoothness = 0.78f,
            Glow = 0.14f,
        };
        material.MainTexture = BothHalves(canvas =>
        {
            using var hole = SKPath.ParseSvgPathData(Eye);
            // Clipping comes before any paint, so no later layer, not even the eye shadow that
            // covers this area, can fill the hole.
            canvas.ClipPath(hole, SKClipOperation.Difference, antialias: true);
            // It reaches a little over the middle, so that the halves leave no seam.
            canvas.Trace(Edge + "H-1V34Z", 0xFFFBF4EA);
            canvas.Shade("M1 50H78V100H1Z", new(52, 70), 22, 0x60FF8C8C, 0x00FF8C8C);
            canvas.Shade(EyeShadow, new(20, 84), 62, 0xFF9C0E1A, Cinnabar, 0xFFF2583C);
            canvas.Shade(InnerEar, new(60, 184), 56, 0xFF8C0C18, Cinnabar, 0xFFF2583C);
            canvas.Trace(Whiskers + Brow + Flame, Cinnabar);
            canvas.Trace(Gilding, GoldLeaf, 1.7f);
        });
        // Traces the gilding again at the same width, so that the map lines up with the gold in
        // the main texture.
        material.SetTexture(Material.MetallicMap, BothHalves(canvas => canvas.Trace(Gilding, SKColors.White, 1.7f)));
        return material;
    }

    /// <summary>
    /// Draws one half twice, the second time mirrored, at four pixels to a unit: 184 by 226 units
    /// make 736 by 904 pixels.
    /// </summary>
    static Texture2D BothHalves(Action<SKCanvas> draw) =>
        Texture2D.Draw(
            (int)Sheet.Width * 4,
            (int)Sheet.Height * 4,
            canvas =>
            {
                foreach (var side in new[] { 1, -1 })
                {
                    // Undoes the scaling and the eye's clip before the other side is drawn.
                    using var _ = new SKAutoCanvasRestore(canvas);
                    // The calls act on a point in reverse: mirror, shift, enlarge. x = 10 lands on
                    // pixel 408, and its mirror image on 328.
                    canvas.Scale(4);
                    canvas.Translate(-Sheet.Left, -Sheet.Top);
                    canvas.Scale(side, 1);
                    draw(canvas);
                }
            }
        );
}
