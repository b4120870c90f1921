/*
 * Draws the picture once, in the constructor, from back to front: sky, moon, three ridges, and a
 * fade into the ground colour. The steps share one paint, so each must set the colour or shader it
 * depends on.
 */
namespace Tinglan.App;

/// <summary>The house picture: a moon over hills that sink into the ground colour.</summary>
sealed class NightScene : Picture
{
    const int Side = 720;

    public NightScene()
    {
        using var picture = Texture.Draw(Side, Side, Draw);
        Texture = picture;
    }

    static void Draw(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, IsDither = true };
        Wash(0, new(0xFF141C30), new(0xFF2B3A45));
        // Full colour reaches 58.5 of the 130 units; the drop by 59.8 makes the moon's edge, and
        // the rest is a fading halo.
        paint.Shader = SKShader.CreateRadialGradient(
            new(430, 150),
            130,
            [new(0xFF8A7F5E), new(0xFF8A7F5E), new(0x408A7F5E), new(0x008A7F5E)],
            [0, 0.45f, 0.46f, 1],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPaint(paint);
        // Without this the ridges would be filled with the moon's gradient instead of their own
        // colour.
        paint.Shader = null;
        foreach (var (layer, color) in new uint[] { 0xFF252E44, 0xFF1E263A, 0xFF171E2F }.Index())
        {
            using var ridge = new SKPath();
            ridge.MoveTo(0, Side);
            // The ridges centre on 330, 415 and 500, and the shift of 410 per layer gives each a
            // different stretch of the curve.
            for (var x = 0; x <= Side; x += 4)
                ridge.LineTo(x, 330 + layer * 85 + Roll(x + layer * 410));
            ridge.LineTo(Side, Side);
            paint.Color = color;
            canvas.DrawPath(ridge, paint);
        }
        Wash(380, Ink.Ground.WithAlpha(0), Ink.Ground);

        void Wash(float top, SKColor from, SKColor to) =>
            canvas.DrawPaint(
                Shaded(
                    SKShader.CreateLinearGradient(new(0, top), new(0, Side - 50), [from, to], SKShaderTileMode.Clamp)
                )
            );

        SKPaint Shaded(SKShader shader)
        {
            (paint.Color, paint.Shader) = (SKColors.White, shader);
            return paint;
        }
    }

    /// <summary>
    /// The sines add up to 54 at most either way, so the first ridge stays between 276 and 384.
    /// </summary>
    static float Roll(float x) => 34 * MathF.Sin(x / 97) + 15 * MathF.Sin(x / 41 + 1) + 5 * MathF.Sin(x / 13);
}
