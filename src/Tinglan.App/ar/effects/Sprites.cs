/*
 * Paints three textures once and wraps each in an unlit, transparent material that all its users
 * share. Each drawing goes through Draw, which sets up the canvas, so the paths are written around
 * the middle with y pointing down.
 */
namespace Tinglan.App;

/// <summary>What particles look like. Each is drawn on a square from -50 to 50.</summary>
static class Sprites
{
    const string Square = "M-50-50H50V50H-50Z";

    public static readonly Material Petal = Draw(canvas =>
        canvas.Shade(
            "M0 44C-44 14-36-34-12-44L0-32L12-44C36-34 44 14 0 44Z",
            new(0, 44),
            88,
            0xFFEE5C8A,
            0xFFFFB3C8,
            0xFFFFECF1
        )
    );

    public static readonly Material Lantern = Draw(canvas =>
    {
        // The halo fades to alpha 0 in its own hue and ends at 4 + 46 = 50, the square's edge, so
        // no border shows.
        canvas.Shade(Square, new(0, 4), 46, 0xC0FF9A30, 0x50FF8A20, 0x00FF8A20);
        canvas.Shade(
            "M-12 25C-26-8-24-27 0-28C24-27 26-8 12 25Q0 30-12 25Z",
            new(0, 22),
            54,
            0xFFFFF6C8,
            0xFFFFB23E,
            0xFFE2481E
        );
        canvas.Trace("M-5 26Q-13-14 0-28Q13-14 5 26", 0x30802000, 1);
        canvas.Trace("M-12 25Q0 30 12 25", 0xFFB4501A, 2);
    });

    public static readonly Material Spark = Draw(canvas =>
    {
        canvas.Shade(Square, default, 34, 0xD0FFD070, 0x38FFB840, 0x00FFB840);
        canvas.Shade(
            "M0-48Q4-4 48 0Q4 4 0 48Q-4 4-48 0Q-4-4 0-48Z",
            default,
            44,
            SKColors.White,
            0xFFFFE08E,
            0xFFF4B23C
        );
    });

    static Material Draw(Action<SKCanvas> draw) =>
        new()
        {
            Shading = Shading.Unlit,
            Blending = Blending.Transparent,
            MainTexture = Texture2D.Draw(
                128,
                128,
                canvas =>
                {
                    // The move comes before the scale, so that 50 lands on 64 + 50 * 1.28 = 128,
                    // the edge of the texture.
                    canvas.Translate(64, 64);
                    canvas.Scale(1.28f);
                    draw(canvas);
                }
            ),
        };
}
