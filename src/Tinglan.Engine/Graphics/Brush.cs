namespace Tinglan.Engine.Graphics;

/// <summary>A colour, or a gradient between two that runs left to right or top to bottom. The default paints nothing.</summary>
public readonly record struct Brush(SKColor From, SKColor To, bool Vertical = false)
{
    public bool IsOpaque => From.Alpha == 255 && To.Alpha == 255;
    public bool IsClear => From.Alpha == 0 && To.Alpha == 0;

    public static implicit operator Brush(SKColor color) => new(color, color);
}
