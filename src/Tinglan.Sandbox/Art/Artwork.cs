/*
 * Draws a picture from a single code, which selects the palette (remainder), the motif (quotient)
 * and the random seed. Paint is the way in: it fits the 1000-unit square to the area, then runs
 * one motif method on a fresh instance. Motifs work from back to front, a full wash first and
 * nearer shapes over it, using the small helpers further down. They share one random sequence, so
 * adding, removing or moving a draw changes what comes after it in that picture.
 */
namespace Tinglan.Sandbox;

/// <summary>Paints the collectibles: six motifs in six palettes, on a square of 1000 units.</summary>
sealed class Artwork
{
    public const float Side = 1000;

    readonly SKCanvas canvas;
    readonly Palette palette;
    readonly Random random;

    /// <summary>
    /// The seed depends on the code alone, so a code repeats its picture, while two codes with the
    /// same motif still vary in layout.
    /// </summary>
    Artwork(SKCanvas canvas, int code) =>
        (this.canvas, palette, random) = (canvas, PaletteOf(code), new Random(code * 31 + 7));

    /// <summary>
    /// Paint and PaletteOf undo this: with six palettes, motif 1 and palette 2 make 8, and 8 / 6 =
    /// 1, 8 % 6 = 2. The palette must stay below the palette count or it spills into the next
    /// motif.
    /// </summary>
    public static int Code(int motif, int palette) => motif * Palette.All.Length + palette;

    /// <summary>
    /// Large codes wrap round; a negative one would give a negative index and throw.
    /// </summary>
    public static Palette PaletteOf(int code) => Palette.All[code % Palette.All.Length];

    /// <summary>Fills the area with the picture, cropped to its shape.</summary>
    public static void Paint(SKCanvas canvas, SKRect area, int code)
    {
        // The longer side sets the scale, so the square covers the whole area and the excess is
        // cropped.
        var scale = Math.Max(area.Width, area.Height) / Side;
        canvas.Save();
        // Clipped before the transform, because the area is in the caller's coordinates.
        canvas.ClipRect(area);
        // Centred across, but only a quarter of the spare height is cut from the top: an area 500
        // wide and 250 high gets a 500 square moved up by 62.5.
        canvas.Translate(area.MidX - Side * scale / 2, area.Top + (area.Height - Side * scale) * 0.25f);
        canvas.Scale(scale);
        var art = new Artwork(canvas, code);
        // The position is the motif number held in codes, and the story texts follow the same
        // order.
        Action[] motifs = [art.Mountains, art.Sea, art.Bamboo, art.Medallion, art.Geese, art.Lanterns];
        motifs[code / Palette.All.Length % motifs.Length]();
        canvas.Restore();
    }

    void Mountains()
    {
        Sky();
        Moon(Between(560, 760), Between(190, 260), 88);
        // Six ridges step down from 440 to 900, far to near, each covering the foot of the one
        // before.
        for (var layer = 0; layer < 6; layer++)
            Ridge(440 + layer * 92, 62 - layer * 4, layer / 5f);
    }

    void Sea()
    {
        Sky();
        Moon(Between(600, 700), 330, 150);
        for (var row = 0; row < 13; row++)
        {
            var (radius, sway) = (62 + row * 7f, 22 * MathF.Sin(row * 0.9f));
            var color = palette.Land(row / 13f);
            // Odd rows start one radius further left, about half the step of 1.8 radii, so the
            // discs stagger like scales. The step is under two radii, so neighbours overlap.
            for (var x = -radius * (1 + row % 2) + sway; x < Side + radius; x += radius * 1.8f)
            {
                var centre = new SKPoint(x, 510 + row * (36 + row * 1.1f));
                Disc(centre, radius, color);
                for (var ring = 0; ring < 4; ring++)
                    Disc(
                        centre,
                        radius * (1 - ring * 0.22f),
                        Palette.Moon.WithAlpha((byte)(150 - ring * 30)),
                        stroke: 2.5f
                    );
            }
        }
    }

    void Bamboo()
    {
        Sky();
        Moon(Between(420, 600), 360, 210);
        Ridge(800, 40, 0.3f);
        for (var stalk = 0; stalk < 11; stalk++)
        {
            var color = palette.Land(0.25f + stalk * 0.075f);
            var width = 9 + stalk * 1.7f;
            canvas.Save();
            // Steps of 377 wrapped at 1000 scatter the stalks (0, 377, 754, 131). The origin moves
            // to the stalk's foot, so upward is negative y below.
            canvas.Translate((stalk * 377 + Between(0, 60)) % Side, Side + Between(0, 90));
            canvas.RotateDegrees(Between(-6, 6) + MathF.Sin(stalk));
            // Each segment is 165 long in a step of 170, which leaves a gap of 5 as the joint.
            for (var y = 0f; y > -1150; y -= 170)
            {
                using var paint = Ink(color);
                canvas.DrawRoundRect(SKRect.Create(-width / 2, y - 165, width, 165), 5, 5, paint);
                var side = random.Next(2) * 180 - 90;
                // Only segments above -300 draw the random number for leaves. The four angles run
                // from about 147 to 87 degrees off upright, so the leaves hang down or lie level.
                for (var leaf = y < -300 && random.Next(5) < 3 ? 4 : 0; leaf > 0; leaf--)
                    Petal(new(0, y), side * (0.75f + leaf * 0.22f) + Between(-8, 8), 0, Between(90, 170), 17, color);
            }
            canvas.Restore();
        }
    }

    void Medallion()
    {
        var centre = new SKPoint(Side / 2, Side / 2);
        Wash(SKShader.CreateRadialGradient(centre, 720, [palette.Land(0.55f), palette.Near], SKShaderTileMode.Clamp));
        var petals = 8 + 2 * random.Next(3);
        // Outermost first, because each ring's disc covers the inner ends of the petals outside
        // it.
        for (var ring = 5; ring >= 0; ring--)
        {
            var (count, reach) = (petals * (ring > 2 ? 2 : 1), 110 + ring * 72f);
            var color =
                ring % 2 == 0
                    ? Palette.Mix(palette.Horizon, palette.Far, ring / 5f)
                    : palette.Land(0.25f + ring * 0.09f);
            Disc(centre, reach - 34, palette.Zenith);
            Disc(centre, reach - 34, Palette.Gold, stroke: 2);
            for (var i = 0; i < count; i++)
                Petal(
                    centre,
                    (i + ring * 0.5f) * 360 / count + 3 * MathF.Sin(ring),
                    reach - 135,
                    reach,
                    reach * 4.2f / count,
                    color,
                    Palette.Gold
                );
        }
        Moon(centre.X, centre.Y, 34);
    }

    void Geese()
    {
        Sky();
        Moon(Between(330, 420), 420, 190);
        Ridge(730, 46, 0.1f);
        Ridge(830, 34, 0.55f);
        Ridge(930, 22, 1);
        for (var bird = 0; bird < 9; bird++)
        {
            // Bird 0 leads; the rest pair up by rank on either side. Birds 1 and 2 are rank 1, at
            // (516, 384) and (488, 268), so the V points left.
            var (rank, side) = ((bird + 1) / 2, bird % 2 * 2 - 1);
            var at = new SKPoint(390 + rank * 112 + side * rank * 14, 340 + side * rank * 58 - rank * 14);
            var (size, flap) = (84 - rank * 9f, 24 * MathF.Sin(bird * 1.3f));
            Petal(at, 18 + flap, 0, size * 1.15f, size * 0.3f, palette.Near);
            Petal(at, 150 - flap, 0, size * 0.85f, size * 0.26f, palette.Near);
            Petal(at, -88, -size * 0.6f, size * 0.5f, size * 0.2f, palette.Near);
            Petal(at, -84, 0, size * 0.95f, size * 0.07f, palette.Near);
        }
    }

    void Lanterns()
    {
        Wash(
            SKShader.CreateLinearGradient(
                default,
                new(0, Side),
                [palette.Near, palette.Zenith, palette.Far],
                SKShaderTileMode.Clamp
            )
        );
        for (var star = 0; star < 90; star++)
            Disc(new(Between(0, Side), Between(0, 700)), Between(0.8f, 2.2f), Palette.Moon.WithAlpha(150));
        Ridge(820, 40, 0.6f);
        var drift = Between(0, 1);
        for (var i = 0; i < 26; i++)
        {
            // The cube keeps most lanterns small: 10 at first, about 17 at i = 12 and 72 for the
            // last, which lies over the others.
            var size = 10 + MathF.Pow(i / 25f, 3) * 62;
            // The fractional parts of these multiples spread the lanterns evenly where random
            // points would clump; drift shifts the whole pattern.
            var at = new SKPoint(
                70 + (i * 0.7549f + drift) % 1 * 860,
                90 + (i * 0.5698f + drift) % 1 * 620 + 10 * MathF.Sin(i)
            );
            Glow(at, size * 3, new SKColor(0x70FFB04A));
            var body = SKRect.Create(at.X - size * 0.72f, at.Y - size, size * 1.44f, size * 2);
            using var paper = Ink(SKColors.White);
            paper.Shader = SKShader.CreateLinearGradient(
                body.Location,
                new(body.Left, body.Bottom),
                [0xFFE2662E, 0xFFFFC568, 0xFFFFF3CF],
                SKShaderTileMode.Clamp
            );
            using var shape = new SKRoundRect();
            // Radii go clockwise from the top left. The tall, narrow lower ones taper the lantern
            // towards its base.
            shape.SetRectRadii(
                body,
                [
                    new(size * 0.6f, size * 0.6f),
                    new(size * 0.6f, size * 0.6f),
                    new(size * 0.3f, size * 1.2f),
                    new(size * 0.3f, size * 1.2f),
                ]
            );
            canvas.DrawRoundRect(shape, paper);
        }
        Ridge(930, 26, 1);
    }

    /// <summary>
    /// The gradient ends at 620 and clamps, so the horizon colour fills everything below. It covers
    /// the whole clip and so must come first.
    /// </summary>
    void Sky() =>
        Wash(
            SKShader.CreateLinearGradient(
                default,
                new(0, 620),
                [palette.Zenith, palette.Horizon],
                SKShaderTileMode.Clamp
            )
        );

    void Moon(float x, float y, float radius)
    {
        Glow(new(x, y), radius * 1.9f, Palette.Moon.WithAlpha(150));
        Disc(new(x, y), radius, Palette.Moon);
    }

    /// <summary>
    /// The three waves add up to at most 1.14 times the height either side of the level. The random
    /// shift gives each ridge its own stretch of the curve.
    /// </summary>
    void Ridge(float level, float height, float nearness)
    {
        var shift = Between(0, 2000);
        using var path = new SKPath();
        path.MoveTo(0, Side);
        for (var x = 0f; x <= Side; x += 5)
        {
            var t = x + shift;
            path.LineTo(
                x,
                level + height * (0.7f * MathF.Sin(t / 150) + 0.35f * MathF.Sin(t / 57) + 0.09f * MathF.Sin(t / 17))
            );
        }
        path.LineTo(Side, Side);
        var color = palette.Land(nearness);
        using var paint = Ink(color);
        paint.Shader = SKShader.CreateLinearGradient(
            new(0, level - height),
            new(0, level + 220),
            [color, Palette.Mix(color, palette.Horizon, 0.3f * (1 - nearness))],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPath(path, paint);
    }

    /// <summary>A pointed leaf that lies along a ray from a point; 0 degrees is up.</summary>
    void Petal(SKPoint origin, float degrees, float from, float to, float width, SKColor color, SKColor? edge = null)
    {
        // Built upright at the origin, then turned and moved. A quadratic curve goes only halfway
        // to its control point, so the leaf is width across in all, not twice that.
        using var path = new SKPath();
        path.MoveTo(0, -from);
        path.QuadTo(width, -(from + to) / 2, 0, -to);
        path.QuadTo(-width, -(from + to) / 2, 0, -from);
        path.Transform(
            SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(origin.X, origin.Y))
        );
        using var fill = Ink(color);
        // Without an edge colour the outline is transparent and leaves no mark.
        using var outline = Ink(edge ?? SKColors.Empty, stroke: 2.5f);
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, outline);
    }

    void Glow(SKPoint centre, float radius, SKColor color)
    {
        using var paint = Ink(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(
            centre,
            radius,
            [color, color.WithAlpha(0)],
            SKShaderTileMode.Clamp
        );
        canvas.DrawCircle(centre, radius, paint);
    }

    void Disc(SKPoint centre, float radius, SKColor color, float stroke = 0)
    {
        using var paint = Ink(color, stroke);
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>
    /// Takes over the shader and disposes it, so callers pass a new one each time.
    /// </summary>
    void Wash(SKShader shader)
    {
        using (shader)
        using (var paint = new SKPaint { Shader = shader })
            canvas.DrawPaint(paint);
    }

    /// <summary>
    /// A stroke of 0 means filled. The caller disposes the paint.
    /// </summary>
    static SKPaint Ink(SKColor color, float stroke = 0) =>
        new()
        {
            Color = color,
            IsAntialias = true,
            IsStroke = stroke > 0,
            StrokeWidth = stroke,
        };

    /// <summary>
    /// Each call uses up one number of the shared sequence.
    /// </summary>
    float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());
}
