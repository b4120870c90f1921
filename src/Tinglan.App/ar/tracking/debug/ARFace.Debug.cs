/*
 * Lets a developer switch the tracker's settings, extra estimates and overlays while the camera
 * runs. The click handlers mostly flip fields, which take effect in the next frame that Track
 * handles. When a frame has a face, Track calls RunDebugEstimates and then DrawOverlays. Estimates
 * run either once within the frame or on a TraitWorker, which posts its results back to the stage,
 * so an overlay may show values from an earlier frame. Drawing goes into mat4Display after Track
 * has copied it to mat4Process, so the marks do not disturb the analysis.
 */
using OpenCvSharp;
using Tinglan.Vision;

namespace Tinglan.App;

// Controls for tuning the tracker. The AR scene binds none of them; a developer's scene may.
sealed partial class ARFace
{
    static readonly Vector3 OutOfSight = new(0, 10000, -150);

    readonly HeadPoseEstimator headPoseEstimator = new();
    readonly MouthMovementDetector mouth = new();
    Overlay overlays;
    TraitWorker? worker;
    long lndmrkTime;
    /// <summary>
    /// Empty at first, so that DrawOverlays can run before any estimate has come back.
    /// </summary>
    Timed<(string Name, string Value)[]> attributes = new([], 0);
    Timed<(string Label, float Probability)[]> expression = new([], 0);
    bool attributesOnce;
    bool attributesOnWorker;
    bool expressionOnWorker;
    bool detectsMouthMovement;
    bool exampleMode;

    [Flags]
    enum Overlay
    {
        LandmarkTime = 1,
        AttributeTime = 2,
        ExpressionTime = 4,
        Score = 8,
        Pose = 16,
        Expression = 32,
    }

    public int LandmarkSize { get; private set; } = 1;

    /// <summary>Only kept: position and rotation both follow at <see cref="ARUtils.smooth"/>.</summary>
    public float PositionSpeed { get; private set; } = 12;

    public bool IsMouthMoving => detectsMouthMovement && mouth.IsMoving;

    static Text? AttributeInfo => Stage.Scenes.Find("AttributeInfo") as Text;

    public void OnPlayButtonClick()
    {
        Source.CheckPermission();
        // Stop leaves the source initialized, so Play is enough to open the feed again. A failure,
        // such as a denial found just above, has cleared that state, and Initialize starts over.
        if (Source.IsInitialized)
            Source.Play();
        else
            Source.Initialize();
        Log.Info("Camera asked to play");
    }

    public void RequestCamPermission() => OnPlayButtonClick();

    public void OnPauseButtonClick() => Source.Pause();

    public void OnStopButtonClick() => Source.Stop();

    public void OnChangeCameraButtonClick() =>
        Source.Initialize(Source.Requested with { FrontFacing = !Source.Requested.FrontFacing, FramesPerSecond = 30 });

    public void OnTimeButtonClick() => Toggle(Overlay.LandmarkTime | Overlay.AttributeTime | Overlay.ExpressionTime);

    public void OnScoreButtonClick() => Toggle(Overlay.Score);

    public void OnPoseButtonClick() => Toggle(Overlay.Pose);

    public void OnModeButtonClick() =>
        lndmrkMode = lndmrkMode == LandmarkLayout.Points84 ? LandmarkLayout.Points51 : LandmarkLayout.Points84;

    /// <summary>
    /// Goes round the levels 1 to 4: from 3 to 4, then 4 % 4 + 1 = 1.
    /// </summary>
    public void OnLndmrkEstLevelButtonClick() => lndmrkLevel = lndmrkLevel % 4 + 1;

    public void OnKalmanButtonClick() => kalmanOrNot = !kalmanOrNot;

    public void OnAttribButtonClick()
    {
        // RunDebugEstimates takes this flag back at the next frame with a face, so a later click
        // asks for a new estimate. A click before that withdraws the request and empties the text.
        attributesOnce = !attributesOnce;
        Show(Overlay.AttributeTime, attributesOnce);
        if (!attributesOnce)
            AttributeInfo?.Value = "";
    }

    public void OnAttrib_Runtime_Click()
    {
        attributesOnWorker = !attributesOnWorker;
        StartOrStopWorker();
    }

    public void OnExp_Runtime_Click()
    {
        expressionOnWorker = !expressionOnWorker;
        Show(Overlay.ExpressionTime | Overlay.Expression, expressionOnWorker);
        StartOrStopWorker();
    }

    /// <summary>In this mode the face is tracked but nothing follows it.</summary>
    public void OnARExampleButtonClick()
    {
        exampleMode = !exampleMode;
        if (!exampleMode)
            mARGameObject.LocalPosition = OutOfSight;
    }

    public void OnMouthMovementDetectButtonClick() => detectsMouthMovement = !detectsMouthMovement;

    public void OnLndmrkSizeButtonClick() => LandmarkSize = LandmarkSize % 8 + 1;

    public void ChangeTranLerp(Node slider, float value) => ARUtils.smooth = ShowUnder(slider, value);

    public void ChangePosLerp(Node slider, float value) => PositionSpeed = ShowUnder(slider, value);

    static float ShowUnder(Node slider, float value)
    {
        slider.Subtree().OfType<Text>().FirstOrDefault()?.Value = $"{value}";
        return value;
    }

    /// <summary>
    /// HasFlag needs all the bits of a combined value. With two of the three times shown, 3 out of
    /// 7, the time button turns on the third; the next click hides all three.
    /// </summary>
    void Toggle(Overlay some) => Show(some, !overlays.HasFlag(some));

    void Show(Overlay some, bool shown) => overlays = shown ? overlays | some : overlays & ~some;

    void StartOrStopWorker()
    {
        // One worker serves both kinds of estimate. With neither wanted it is null, and
        // RunDebugEstimates offers no frames.
        worker?.Dispose();
        worker = attributesOnWorker || expressionOnWorker ? new() : null;
    }

    void RunDebugEstimates(Landmarks face)
    {
        if (detectsMouthMovement && tracker.EstimateSucceeded)
            mouth.Detect(face);
        if (attributesOnce)
        {
            attributesOnce = false;
            ShowAttributes(Timed.Run(() => FaceTraits.EstimateAttributes(mat4Process, face)));
        }
        // Copied to locals because EstimateOnWorker runs outside this update, while a click may
        // change the fields.
        var (stage, wantsAttributes, wantsExpression) = (Stage, attributesOnWorker, expressionOnWorker);
        worker?.Offer(mat4Process, EstimateOnWorker);

        void EstimateOnWorker(Mat frame)
        {
            // "is var" matches any result and just names it, so the switch alone decides, and the
            // estimate is not run when it is off.
            if (wantsAttributes && Timed.Run(() => FaceTraits.EstimateAttributes(frame, face)) is var found)
                stage.Post(() => ShowAttributes(found));
            if (wantsExpression && Timed.Run(() => FaceTraits.EstimateExpression(face)) is var felt)
                stage.Post(() => expression = felt);
        }
    }

    void ShowAttributes(Timed<(string Name, string Value)[]> found)
    {
        attributes = found;
        // A newline follows the even indexes and tabs the odd ones: pair 0 stands alone, then 1
        // and 2 share a line, then 3 and 4. The range cuts one trailing character, which is the
        // last newline when the count is odd.
        var pairs = found.Value.Select((pair, i) => $"[{pair.Name}]:{pair.Value}{(i % 2 == 0 ? "\n" : "\t\t")}");
        AttributeInfo?.Value = string.Concat(pairs)[..^1];
    }

    void DrawOverlays()
    {
        if (overlays.HasFlag(Overlay.LandmarkTime))
            Overlays.Time(mat4Display, "Lndmrk", lndmrkTime, line: 0);
        if (overlays.HasFlag(Overlay.AttributeTime))
            Overlays.Time(mat4Display, "Attr", attributes.Milliseconds, line: 1);
        if (overlays.HasFlag(Overlay.ExpressionTime))
            Overlays.Time(mat4Display, "Exp", expression.Milliseconds, line: 2);
        if (overlays.HasFlag(Overlay.Score))
            Overlays.Score(mat4Display, lndmrkEstScore);
        // Nothing else reads roll, pitch and yaw, so no other frame pays for solving them.
        var showsPose = overlays.HasFlag(Overlay.Pose) && !exampleMode && tracker.EstimateSucceeded;
        // The pattern does not match a null result, so no pose is drawn then.
        if (showsPose && headPoseEstimator.Solve(lndmrk) is var (headRoll, headPitch, headYaw, poseBox))
            Overlays.Pose(mat4Display, headRoll, headPitch, headYaw, poseBox);
        if (overlays.HasFlag(Overlay.Expression))
            Overlays.Expression(mat4Display, expression.Value);
    }
}
