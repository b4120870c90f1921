/*
 * Holds the colour sets for pictures and blends two colours channel by channel; Land uses that
 * blend to run from the Far colour at 0 to the Near colour at 1.
 */
namespace Tinglan.Sandbox;

/// <summary>The colours of one picture: its sky from top to horizon, and its land from far to near.</summary>
sealed record Palette(SKColor Zenith, SKColor Horizon, SKColor Far, SKColor Near)
{
    public static readonly SKColor Moon = new(0xFFFCE9B8);
    public static readonly SKColor Gold = new(0xFFF9DD96);

    public static readonly Palette[] All =
    [
        new(0xFF1D4A48, 0xFFA9DCB8, 0xFF74CDB8, 0xFF123531),
        new(0xFF4A2418, 0xFFE0B58C, 0xFFCC7565, 0xFF3A1614),
        new(0xFF2B1B4D, 0xFF9C92DA, 0xFF9469CC, 0xFF211339),
        new(0xFF47361A, 0xFFD6D190, 0xFFCCA868, 0xFF382810),
        new(0xFF4B1B33, 0xFFE2A0BE, 0xFFCE6B93, 0xFF3A1325),
        new(0xFF16264D, 0xFF92BCE0, 0xFF6C8ED0, 0xFF111E3C),
    ];

    public SKColor Land(float nearness) => Mix(Far, Near, nearness);

    /// <summary>
    /// The result is opaque and the casts drop fractions: red 29 to 169 at 0.33 is 75.2 and becomes
    /// 75. Keep t within 0 to 1, or a channel may not fit a byte.
    /// </summary>
    public static SKColor Mix(SKColor from, SKColor to, float t) =>
        new(
            (byte)float.Lerp(from.Red, to.Red, t),
            (byte)float.Lerp(from.Green, to.Green, t),
            (byte)float.Lerp(from.Blue, to.Blue, t)
        );
}
