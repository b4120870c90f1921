using OpenCvSharp;

namespace Tinglan.Tests;

/// <summary>A photograph of a face looking at the camera, and where its pupils lie in it, read off by eye.</summary>
sealed record Photo(string File, int Width, Vector2 Left, Vector2 Right)
{
    public static Photo Astronaut { get; } = new("portrait.png", 512, new(203.5f, 101.3f), new(246.7f, 103.7f));
    public static Photo Hopper { get; } = new("hopper.jpg", 512, new(222.5f, 190f), new(306.3f, 187f));

    /// <summary>A cat, which shows no human face.</summary>
    public const string Cat = "chelsea.png";

    public static Mat Read(string file) => Cv2.ImRead(Path.Combine(AppContext.BaseDirectory, file));
}

/// <summary>A photograph in a camera's picture, with its eyes that far apart around that point.</summary>
/// <param name="Roll">Degrees, clockwise.</param>
/// <param name="Mirrored">Flipped left to right, as the same person seen in a mirror.</param>
sealed record Portrait(
    float X = 360,
    float Y = 520,
    float EyeDistance = 130,
    float Roll = 0,
    Photo? Of = null,
    bool Mirrored = false
)
{
    public const int Width = 720;
    public const int Height = 1280;
    public const int FramesPerSecond = 30;

    /// <summary>Out of the picture.</summary>
    public static Portrait Away { get; } = new(X: 4000);

    public Photo Photo => Of ?? Photo.Astronaut;
    public Vector2 LeftEye => Vector2.Transform(Mirrored ? Photo.Right : Photo.Left, Placement);
    public Vector2 RightEye => Vector2.Transform(Mirrored ? Photo.Left : Photo.Right, Placement);

    /// <summary>Both eyes lie inside the picture.</summary>
    public bool EyesInPicture =>
        new[] { LeftEye, RightEye }.All(eye => eye is { X: >= 0 and < Width, Y: >= 0 and < Height });

    /// <summary>From the photograph's pixels to the picture's.</summary>
    Matrix3x2 Placement
    {
        get
        {
            var flip = Mirrored ? new Matrix3x2(-1, 0, 0, 1, Photo.Width - 1, 0) : Matrix3x2.Identity;
            var left = Vector2.Transform(Mirrored ? Photo.Right : Photo.Left, flip);
            var right = Vector2.Transform(Mirrored ? Photo.Left : Photo.Right, flip);
            return flip
                * Matrix3x2.CreateTranslation(-(left + right) / 2)
                * Matrix3x2.CreateScale(EyeDistance / Vector2.Distance(left, right))
                * Matrix3x2.CreateRotation(
                    float.DegreesToRadians(Roll) - MathF.Atan2(right.Y - left.Y, right.X - left.X)
                )
                * Matrix3x2.CreateTranslation(X, Y);
        }
    }

    /// <summary>Writes a video with one frame for each of them.</summary>
    public static string Film(string path, IEnumerable<Portrait> frames) =>
        Scene.Film(path, frames.Select(frame => new Scene([frame])));

    /// <summary>The frames of an even movement, the last one being <paramref name="goal"/>.</summary>
    public IEnumerable<Portrait> MoveTo(Portrait goal, int frames) =>
        from frame in Enumerable.Range(1, frames)
        let part = (float)frame / frames
        select this with
        {
            X = float.Lerp(X, goal.X, part),
            Y = float.Lerp(Y, goal.Y, part),
            EyeDistance = float.Lerp(EyeDistance, goal.EyeDistance, part),
            Roll = float.Lerp(Roll, goal.Roll, part),
        };

    public Mat ToRgba() => new Scene([this]).ToRgba();

    /// <summary>Pastes the photograph over the picture, which keeps its pixels where the photograph does not reach.</summary>
    public void DrawOver(Mat picture)
    {
        using var photograph = Photo.Read(Photo.File);
        var m = Placement;
        using var transform = Mat.FromPixelData(
            2,
            3,
            MatType.CV_32FC1,
            new[] { m.M11, m.M21, m.M31, m.M12, m.M22, m.M32 }
        );
        Cv2.WarpAffine(photograph, picture, transform, picture.Size(), borderMode: BorderTypes.Transparent);
    }
}

/// <summary>What a camera sees: faces pasted in turn over a backdrop, in that much light.</summary>
/// <param name="Backdrop">A photograph that fills the picture behind the faces, or plain grey.</param>
/// <param name="Light">What share of the light there is, 1 being the photographs' own.</param>
sealed record Scene(IReadOnlyList<Portrait> Faces, string? Backdrop = null, double Light = 1)
{
    public static implicit operator Scene(Portrait face) => new([face]);

    public bool Equals(Scene? other) =>
        other is not null && Faces.SequenceEqual(other.Faces) && Backdrop == other.Backdrop && Light == other.Light;

    public override int GetHashCode() => HashCode.Combine(Faces.Count, Backdrop, Light);

    /// <summary>Writes a video with one frame for each of them.</summary>
    public static string Film(string path, IEnumerable<Scene> frames)
    {
        using var video = new VideoWriter(
            path,
            FourCC.FromString("mp4v"),
            Portrait.FramesPerSecond,
            new(Portrait.Width, Portrait.Height)
        );
        using var picture = new Mat();
        Scene? drawn = null;
        foreach (var frame in frames)
        {
            if (frame != drawn)
                (drawn = frame).Draw(picture);
            video.Write(picture);
        }
        return path;
    }

    public Mat ToRgba()
    {
        using var picture = new Mat();
        Draw(picture);
        return picture.CvtColor(ColorConversionCodes.BGR2RGBA);
    }

    /// <summary>Saves the picture, for a camera that shows a still one.</summary>
    public string Save(string path)
    {
        using var picture = new Mat();
        Draw(picture);
        Cv2.ImWrite(path, picture);
        return path;
    }

    /// <summary>Draws the picture, in blue, green and red.</summary>
    public void Draw(Mat picture)
    {
        picture.Create(Portrait.Height, Portrait.Width, MatType.CV_8UC3);
        if (Backdrop is null)
            picture.SetTo(Scalar.All(90));
        else
        {
            // Fills the picture by cropping, as a phone's camera does.
            using var backdrop = Photo.Read(Backdrop);
            var scale = Math.Max((double)Portrait.Width / backdrop.Width, (double)Portrait.Height / backdrop.Height);
            using var large = backdrop.Resize(new(), scale, scale, InterpolationFlags.Linear);
            var (left, top) = ((large.Width - Portrait.Width) / 2, (large.Height - Portrait.Height) / 2);
            large[new Rect(left, top, Portrait.Width, Portrait.Height)].CopyTo(picture);
        }
        foreach (var face in Faces)
            face.DrawOver(picture);
        if (Light != 1)
            picture.ConvertTo(picture, -1, Light);
    }
}
