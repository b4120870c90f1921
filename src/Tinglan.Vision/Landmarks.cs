namespace Tinglan.Vision;

public enum LandmarkLayout
{
    /// <summary>33 points along the contour, then the inner ones.</summary>
    Points84 = 0,

    /// <summary>The inner points alone: brows 10, nose 9, eyes 12, mouth 20.</summary>
    Points51 = 1,
}

/// <summary>The points of one face in image pixels, in either layout. Left and right are the picture's.</summary>
public sealed class Landmarks(Vector2[] points)
{
    public const int InnerCount = 51;

    // The inner points span two thirds of a face.
    const float FaceOverInner = 1.5f;

    public Vector2[] Points => points;
    public ReadOnlySpan<Vector2> Inner => points.AsSpan(^InnerCount);

    public Vector2 LeftEye => (Inner[21] + Inner[24]) / 2;
    public Vector2 RightEye => (Inner[26] + Inner[29]) / 2;
    public Vector2 NoseTip => Inner[13];
    public Vector2 UnderNose => Inner[16];
    public float EyeDistance => Vector2.Distance(LeftEye, RightEye);

    /// <summary>The square around the face, turned with the line of the eyes.</summary>
    internal Square Box
    {
        get
        {
            var eyeLine = RightEye - LeftEye;
            var roll = MathF.Atan2(eyeLine.Y, eyeLine.X);
            var level = Matrix3x2.CreateRotation(-roll);
            var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var point in Inner)
            {
                var levelled = Vector2.Transform(point, level);
                (least, most) = (Vector2.Min(least, levelled), Vector2.Max(most, levelled));
            }
            var centre = Vector2.Transform((least + most) / 2, Matrix3x2.CreateRotation(roll));
            return new(centre, FaceOverInner * Math.Max(most.X - least.X, most.Y - least.Y), roll);
        }
    }

    /// <summary>Reads a matrix of two rows of floats: x, then y.</summary>
    public static Landmarks From(Mat matrix)
    {
        var values = matrix.AsSpan<float>();
        var points = new Vector2[values.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = new(values[i], values[points.Length + i]);
        return new(points);
    }

    internal void CopyTo(Mat matrix, LandmarkLayout layout)
    {
        var chosen = layout == LandmarkLayout.Points51 ? Inner : points;
        matrix.Create(2, chosen.Length, MatType.CV_32FC1);
        var values = matrix.AsSpan<float>();
        for (var i = 0; i < chosen.Length; i++)
            (values[i], values[chosen.Length + i]) = (chosen[i].X, chosen[i].Y);
    }
}
