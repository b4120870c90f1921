using OpenCvSharp;
using Tinglan.Vision;

namespace Tinglan.App;

/// <summary>
/// Shows the camera's picture on the quad it is attached to, and keeps the effect root on the face in it. This file
/// follows the face; the others place the root, frame the cameras and hold the debug controls.
/// </summary>
/// <remarks>It is attached after its <see cref="CameraSource"/>, whose frame it reads in the same update.</remarks>
sealed partial class ARFace : Component
{
    public const string LandmarkModel = "face_lndmrk_detect_mobile.bin";
    const float LeastTrackingScore = 0.25f;

    readonly FaceTracker tracker = new();
    readonly Mat mat4Process = new();
    readonly Mat grayMat4Process = new();
    readonly Mat lndmrk = new(2, 84, MatType.CV_32FC1, Scalar.All(0));
    readonly List<Rect> detectionResult = [];
    LandmarkLayout lndmrkMode = LandmarkLayout.Points84;
    int lndmrkLevel = 3;
    bool kalmanOrNot = true;
    float lndmrkEstScore;
    Rect faceRect;
    Texture2D? videoTexture;

    // Where the last face that was followed was lost, to look for it there first when faces come into sight.
    Vector2? lostAt;

    // The last box found whose landmarks saw no face. Another face found with it is tried first, or a thing that the
    // detector takes for a face every time would hide a real one beside it.
    Rect refused;

    /// <summary>The perspective camera that draws the effects.</summary>
    public required Camera ARCamera { get; init; }

    /// <summary>The orthographic camera that draws the picture.</summary>
    public required Camera backgroundCamera { get; init; }

    /// <summary>The effect root.</summary>
    public required Spatial mARGameObject { get; init; }

    /// <summary>Is told why there is no picture, in words for the user, and null once there is one.</summary>
    public required Action<string?> ShowProblem { get; init; }

    /// <summary>How often the whole picture has been searched for a face.</summary>
    public int DetectionCount { get; private set; }

    CameraSource Source => field ??= Node.Get<CameraSource>()!;
    Spatial Quad => (Spatial)Node;
    MeshRenderer QuadRenderer => Node.Get<MeshRenderer>()!;
    Mat mat4Display => Source.Frame;
    bool webCamReady => videoTexture is not null;

    public void OnCameraSourceInitialized()
    {
        var (width, height) = mat4Display.Size();
        QuadRenderer.Material.MainTexture = videoTexture = new(width, height);
        Quad.LocalScale = new(width, height, 1);
        var screen = backgroundCamera.PixelSize;
        Log.Info($"Screen {screen.X} x {screen.Y}, {(screen.X > screen.Y ? "landscape" : "portrait")}");
        pinhole = Pinhole.For(mat4Display.Size());
        FrameCameras();
        headPoseEstimator.SetCameraSize(width, height);
        ShowProblem(null);
        Log.Info($"Camera ready, image {width} x {height}");
    }

    public void OnCameraSourceDisposed() => Log.Info("Camera released");

    public void OnCameraSourceErrorOccurred(CameraError error)
    {
        Log.Error($"Camera failed: {error}");
        mARGameObject.Active = false;
        ShowProblem(
            error switch
            {
                CameraError.NoDevice => "未检测到摄像头",
                CameraError.PermissionDenied => "没有相机权限，请在系统设置中开启",
                CameraError.TimeOut => "摄像头没有响应",
                _ => "无法打开摄像头",
            }
        );
    }

    /// <summary>Analyses the camera's current frame and moves the effect root one step towards the face.</summary>
    public void Track()
    {
        mat4Display.CopyTo(mat4Process);
        var newFace = EstimateLandmarks();
        var didUpdateTheEstimationResult = newFace is not null;
        if (didUpdateTheEstimationResult)
        {
            var lndmrks = Landmarks.From(lndmrk);
            if (!exampleMode)
                FollowPose(lndmrks, newFace == true);
            RunDebugEstimates(lndmrks);
            DrawOverlays();
        }
        if (exampleMode && !tracker.EstimateSucceeded)
            mARGameObject.LocalPosition = OutOfSight;
    }

    protected override void Start()
    {
        Stage.Screen.NeverSleeps = true;
        SetUpModel();
        Node.Parent!.Resized += FrameCameras;
        Source.Initialized.Subscribe(this, OnCameraSourceInitialized);
        Source.Disposed.Subscribe(this, OnCameraSourceDisposed);
        Source.ErrorOccurred.Subscribe(this, OnCameraSourceErrorOccurred);
        Source.Initialize();
    }

    protected override void Update()
    {
        if (!Source.HasNewFrame)
            return;
        Track();
        // The texture keeps its picture between the camera's frames, so only a new one is uploaded.
        videoTexture!.Write(mat4Display.AsSpan<byte>());
    }

    protected override void OnDestroy()
    {
        worker?.Dispose();
        Source.Release();
        tracker.Dispose();
        mat4Process.Dispose();
        grayMat4Process.Dispose();
        lndmrk.Dispose();
    }

    void SetUpModel()
    {
        var path = PackagedFiles.Find(LandmarkModel);
        if (!tracker.LoadModel(path))
        {
            Log.Error($"{path ?? LandmarkModel} file is not loaded.");
            Log.Error("No face will be found. The face models are fetched by scripts/setup.");
        }
        tracker.SetUpKalmanFilter(noiseWeight: 40);
    }

    /// <summary>Null when no face is in sight; otherwise whether it is another face than the last frame's.</summary>
    bool? EstimateLandmarks()
    {
        var isTracking = tracker.EstimateSucceeded && lndmrkEstScore >= LeastTrackingScore;
        if (isTracking)
            faceRect = FaceTracker.BoxAround(lndmrk);
        else if (Detect() is { } detectRect)
            faceRect = detectRect;
        else
            return Hide();
        (lndmrkEstScore, lndmrkTime) = Timed.Run(() =>
            tracker.EstimateLandmarks(mat4Process, faceRect, lndmrk, lndmrkMode, kalmanOrNot, lndmrkLevel)
        );
        // The detector also answers to things that are no face, and the landmarks then say so: nothing is placed
        // from them, and the next frame looks again.
        if (!tracker.EstimateSucceeded || lndmrkEstScore < LeastTrackingScore)
        {
            if (isTracking)
                lostAt = Centre(faceRect);
            else
                refused = faceRect;
            return Hide();
        }
        if (!isTracking)
            (lostAt, refused) = (null, default);
        return !isTracking;
    }

    bool? Hide()
    {
        mARGameObject.Active = false;
        return null;
    }

    Rect? Detect()
    {
        DetectionCount++;
        Cv2.CvtColor(mat4Process, grayMat4Process, ColorConversionCodes.RGBA2GRAY);
        return tracker.DetectFaces(grayMat4Process, minSize: 32, maxSize: 1024, pyramid: true, detectionResult)
            ? ChooseFace(detectionResult, mat4Process.Size(), lostAt, refused)
            : null;
    }

    /// <summary>
    /// Among the faces found, the one to follow: of the faces that lie whole in the picture, when there are any, the
    /// nearest to where the last face was lost, or else the largest. A face mostly in the refused box comes last.
    /// </summary>
    internal static Rect ChooseFace(IReadOnlyList<Rect> faces, Size picture, Vector2? lostAt, Rect refused = default)
    {
        var untried = faces.Where(face => Area(face.Intersect(refused)) * 2 < Area(face)).ToList();
        var whole = (untried.Count > 0 ? untried : faces).Where(new Rect(default, picture).Contains).ToList();
        var among =
            whole.Count > 0 ? whole
            : untried.Count > 0 ? untried
            : faces;
        return lostAt is { } place
            ? among.MinBy(face => Vector2.Distance(Centre(face), place))
            : among.MaxBy(face => face.Width * face.Height);
    }

    static Vector2 Centre(Rect box) => new(box.X + box.Width / 2f, box.Y + box.Height / 2f);

    static int Area(Rect box) => box.Width * box.Height;
}
