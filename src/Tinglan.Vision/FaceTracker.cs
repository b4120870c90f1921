namespace Tinglan.Vision;

/// <summary>Finds a face and follows its landmarks from frame to frame. Without its models it finds nothing.</summary>
public sealed class FaceTracker : IDisposable
{
    const string DetectorFile = "face_detect_mobile.bin";
    const float LeastScore = 0.2f;

    FaceDetector? detector;
    LandmarkEstimator? estimator;
    LandmarkFilter filter = new(noiseWeight: 1);
    float roll;

    /// <summary>The last estimate saw a face in its box, with both its eyes in the picture.</summary>
    public bool EstimateSucceeded { get; private set; }

    /// <summary>The square box for the next estimate, from the inner landmarks of the last.</summary>
    public static Rect BoxAround(Mat landmarks) => Landmarks.From(landmarks).Box.Upright;

    /// <summary>Loads the landmark model, and the detector's that lies beside it.</summary>
    public bool LoadModel(string? path)
    {
        Dispose();
        if (Network.Load(path) is not { } mesh)
            return false;
        estimator = new(mesh);
        if (Network.Load(Path.Combine(Path.GetDirectoryName(path)!, DetectorFile)) is { } boxes)
            detector = new(boxes);
        return detector is not null;
    }

    /// <param name="noiseWeight">The larger, the calmer and the slower the smoothed landmarks.</param>
    public void SetUpKalmanFilter(float noiseWeight) => filter = new(noiseWeight);

    /// <summary>Fills the list with the faces of a grey image, the surest first. Tracking starts over.</summary>
    public bool DetectFaces(Mat grey, int minSize, int maxSize, bool pyramid, List<Rect> faces)
    {
        (EstimateSucceeded, roll) = (false, 0);
        faces.Clear();
        faces.AddRange(detector?.Detect(grey, minSize, maxSize, pyramid) ?? []);
        return faces.Count > 0;
    }

    /// <summary>
    /// Writes the landmarks of the face in the box into a matrix of two rows and returns their score, from 0 to 1.
    /// The estimate that loses a tracked face leaves the matrix as it was.
    /// </summary>
    /// <param name="level">How often at most the network looks, each time at where it last saw the face.</param>
    public float EstimateLandmarks(Mat rgba, Rect box, Mat landmarks, LandmarkLayout layout, bool kalman, int level)
    {
        if (estimator is null)
            return 0;
        var crop = Square.Of(box, roll);
        var (face, score) = estimator.Estimate(rgba, crop);
        for (var look = 1; look < level && !face.Box.IsNear(crop); look++)
            (face, score) = estimator.Estimate(rgba, crop = face.Box);

        var wasTracking = EstimateSucceeded;
        // A face whose eyes have left the picture is no longer seen, whatever the network makes of the rest of it.
        EstimateSucceeded = score >= LeastScore && InPicture(face.LeftEye) && InPicture(face.RightEye);
        if (wasTracking && !EstimateSucceeded)
            return score;
        if (!wasTracking || !kalman)
            filter.Reset();
        roll = face.Box.Roll;
        filter.Smooth(face).CopyTo(landmarks, layout);
        return score;

        bool InPicture(Vector2 point) => point is { X: >= 0, Y: >= 0 } && point.X < rgba.Width && point.Y < rgba.Height;
    }

    public void Dispose()
    {
        detector?.Dispose();
        estimator?.Dispose();
        (detector, estimator) = (null, null);
    }
}
