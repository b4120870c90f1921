namespace Tinglan.App;

/// <summary>The small pieces that recur in the effects. They face -z.</summary>
static class Motifs
{
    /// <summary>A petal, leaf or feather that grows up from the origin.</summary>
    /// <param name="taper">Below 1 it is widest near its root, above 1 near its tip.</param>
    /// <param name="curl">How far its tip comes forward, as a part of its length.</param>
    public static Ornament Blade(
        Material material,
        Vector2 size,
        float taper,
        float curl,
        SKColor? root = null,
        SKColor? tip = null
    )
    {
        var (columns, rows) = size.Y switch
        {
            < 15 => (2, 5),
            < 45 => (2, 7),
            _ => (4, 13),
        };
        return new Ornament().With(material, mesh => mesh.Surface(columns, rows, At, Color));

        Vector3 At(float u, float v)
        {
            // The rows crowd towards the ends, where the outline bends most.
            var along = (1 + float.CosPi(v)) / 2;
            var side = 2 * u - 1;
            var half = size.X / 2 * MathF.Pow(Math.Max(0, float.SinPi(MathF.Pow(along, taper))), 0.7f);
            return new(side * half, along * size.Y, -side * side * half * 0.35f - curl * size.Y * along * along);
        }

        SKColor Color(float u, float v) =>
            Motion.Mix(tip ?? SKColors.White, root ?? SKColors.White, Math.Min(1, v * 1.5f));
    }

    /// <summary>A flower with whorls of five petals, each whorl smaller and more closed than the one around it.</summary>
    public static Ornament Flower(Material material, float radius, int whorls, SKColor heart, SKColor edge)
    {
        var flower = new Ornament();
        for (var whorl = 0; whorl < whorls; whorl++)
        {
            var length = radius * (1 - 0.2f * whorl);
            var petal = Blade(
                material,
                new(length * 0.85f, length),
                1.7f,
                0.25f + 0.28f * whorl,
                heart,
                Motion.Mix(edge, heart, 0.08f * whorl)
            );
            for (var i = 0; i < 5; i++)
                flower.Add(
                    petal,
                    Matrix4x4.CreateRotationY(0.16f) * Matrix4x4.CreateRotationZ((i + whorl * 0.42f) * MathF.Tau / 5)
                );
        }
        return flower.Bead(new(0, 0, -radius * 0.1f * whorls), radius * 0.17f);
    }

    /// <summary>A stone in a gold setting.</summary>
    public static Ornament Jewel(float radius, SKColor color) =>
        new Ornament().Bead(default, radius, color).Ring(default, radius * 1.1f, radius * 0.24f);

    /// <summary>A silk tassel under a gold cap, hanging from the origin.</summary>
    public static Ornament Tassel(float length, SKColor color) =>
        new Ornament()
            .Bead(new(0, -3, 0), 4.4f)
            .With(
                Ornament.Satin,
                mesh =>
                    mesh.Surface(
                        20,
                        2,
                        (u, v) =>
                        {
                            var around = Ornament.Dial(u) * (3 + 4 * MathF.Sqrt(v));
                            return new(around.X, -4 - v * length * (1 + 0.03f * float.CosPi(20 * u)), around.Y);
                        },
                        // Every other thread lies in the shade.
                        (u, _) => Motion.Mix(color, SKColors.Black, 0.16f + 0.16f * float.CosPi(20 * u))
                    )
            );

    /// <summary>Pearls on a thread that hangs from the origin, every fourth of another colour, and a piece at its end.</summary>
    public static Ornament Strand(int beads, SKColor accent, Ornament end)
    {
        const float Pitch = 6.6f;
        var strand = new Ornament();
        for (var i = 0; i < beads; i++)
            strand.Bead(new(0, -Pitch * (i + 0.5f), 0), Pitch / 2, i % 4 == 3 ? accent : Ornament.Pearl);
        return strand.Add(end, new Vector3(0, -Pitch * beads, 0));
    }

    /// <summary>A gold tendril that sets out to the right from the origin and winds up, like the edge of a cloud.</summary>
    public static Ornament Scroll(float radius) =>
        new Ornament().With(
            Ornament.Gold,
            mesh =>
                mesh.Tube(
                    28,
                    t => radius * (Vector3.UnitY + Ornament.Dial(0.5f - 1.6f * t) * (1 - 0.85f * t)),
                    t => radius * (0.19f - 0.07f * t)
                )
        );

    static SKPaint Stroke(SKColor color, float width) =>
        new()
        {
            Color = color,
            IsAntialias = true,
            IsStroke = width > 0,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    extension(SKCanvas canvas)
    {
        /// <summary>Paints a path given in SVG notation: its outline at that width, or else its inside.</summary>
        public void Trace(string svg, SKColor color, float width = 0)
        {
            using var path = SKPath.ParseSvgPathData(svg);
            using var paint = Stroke(color, width);
            canvas.DrawPath(path, paint);
        }

        /// <summary>Fills a path with colours that run outwards from a point.</summary>
        public void Shade(string svg, SKPoint from, float radius, params SKColor[] colors)
        {
            using var path = SKPath.ParseSvgPathData(svg);
            using var shader = SKShader.CreateRadialGradient(from, radius, colors, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(path, paint);
        }
    }
}
