/*
 * Holds the values layout is written in: distances per side that shrink a rectangle, and
 * alignments that turn spare room into an offset.
 */
namespace Tinglan.Engine.Ui;

public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public float Horizontal => Left + Right;
    public Vector2 Total => new(Horizontal, Top + Bottom);

    public SKRect Deflate(SKRect rect) =>
        new(rect.Left + Left, rect.Top + Top, rect.Right - Right, rect.Bottom - Bottom);
}

public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Fills the slot; a node of fixed size stays at its start.</summary>
    Stretch,
}

static class Alignment
{
    /// <summary>
    /// Stretch gives 0, as Start does; of a spare 40, Center gives 20 and End 40.
    /// </summary>
    public static float Offset(this Align align, float spare) =>
        align switch
        {
            Align.Center => spare / 2,
            Align.End => spare,
            _ => 0,
        };
}
