namespace Tinglan.Vision;

/// <summary>A square of the image, turned about its centre by <paramref name="Roll"/> radians.</summary>
readonly record struct Square(Vector2 Centre, float Side, float Roll = 0)
{
    public Rect Upright => new((int)(Centre.X - Side / 2), (int)(Centre.Y - Side / 2), (int)Side, (int)Side);

    public static Square Of(Rect box, float roll) =>
        new(new(box.X + box.Width / 2f, box.Y + box.Height / 2f), Math.Max(box.Width, box.Height), roll);

    /// <summary>The two differ by less than a tenth of their size, and by less than a tenth of a radian.</summary>
    public bool IsNear(Square other) =>
        Vector2.Distance(Centre, other.Centre) < Side / 10
        && Math.Abs(Side - other.Side) < Side / 10
        && Math.Abs(Roll - other.Roll) < 0.1f;
}
