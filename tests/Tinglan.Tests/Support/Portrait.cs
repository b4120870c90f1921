using OpenCvSharp;

namespace Tinglan.Tests;

/// <summary>The test photograph in a camera's picture, with its eyes that far apart around that point.</summary>
/// <param name="Roll">Degrees, clockwise.</param>
sealed record Portrait(float X = 360, float Y = 520, float EyeDistance = 130, float Roll = 0)
{
    public const int Width = 720;
    public const int Height = 1280;
    public const int FramesPerSecond = 30;

    // The pupils in the photograph, read off by eye.
    static readonly Vector2 Left = new(203.5f, 101.3f);
    static readonly Vector2 Right = new(246.7f, 103.7f);

    /// <summary>Out of the picture.</summary>
    public static Portrait Away { get; } = new(X: 4000);

    public Vector2 LeftEye => Vector2.Transform(Left, Placement);
    public Vector2 RightEye => Vector2.Transform(Right, Placement);

    Matrix3x2 Placement =>
        Matrix3x2.CreateTranslation(-(Left + Right) / 2)
        * Matrix3x2.CreateScale(EyeDistance / Vector2.Distance(Left, Right))
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Roll) - MathF.Atan2(Right.Y - Left.Y, Right.X - Left.X))
        * Matrix3x2.CreateTranslation(X, Y);

    /// <summary>Writes a video with one frame for each of them.</summary>
    public static string Film(string path, IEnumerable<Portrait> frames)
    {
        using var video = new VideoWriter(path, FourCC.FromString("mp4v"), FramesPerSecond, new(Width, Height));
        using var picture = new Mat();
        Portrait? drawn = null;
        foreach (var frame in frames)
        {
            if (frame != drawn)
                (drawn = frame).Draw(picture);
            video.Write(picture);
        }
        return path;
    }

    /// <summary>The frames of an even movement, the last one being <paramref name="goal"/>.</summary>
    public IEnumerable<Portrait> MoveTo(Portrait goal, int frames) =>
        from frame in Enumerable.Range(1, frames)
        let part = (float)frame / frames
        select new Portrait(
            float.Lerp(X, goal.X, part),
            float.Lerp(Y, goal.Y, part),
            float.Lerp(EyeDistance, goal.EyeDistance, part),
            float.Lerp(Roll, goal.Roll, part)
        );

    public Mat ToRgba()
    {
        using var picture = new Mat();
        Draw(picture);
        return picture.CvtColor(ColorConversionCodes.BGR2RGBA);
    }

    void Draw(Mat picture)
    {
        using var photograph = Cv2.ImRead(Path.Combine(AppContext.BaseDirectory, "portrait.png"));
        var m = Placement;
        using var transform = Mat.FromPixelData(
            2,
            3,
            MatType.CV_32FC1,
            new[] { m.M11, m.M21, m.M31, m.M12, m.M22, m.M32 }
        );
        Cv2.WarpAffine(photograph, picture, transform, new(Width, Height), borderValue: Scalar.All(90));
    }
}
