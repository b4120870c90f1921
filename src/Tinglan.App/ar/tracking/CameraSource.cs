using OpenCvSharp;

namespace Tinglan.App;

/// <summary>Runs a camera and delivers its frames as RGBA matrices, cropped to the 9:16 of an upright phone.</summary>
sealed class CameraSource(CameraRequest settings) : Component
{
    const double TimeOutSeconds = 10;

    CameraRequest? requested;
    ICameraFeed? feed;
    double lastSignOfLife;

    /// <summary>The first frame of that size is in <see cref="Frame"/>.</summary>
    public Signal Initialized { get; } = new();
    public Signal Disposed { get; } = new();
    public Signal<CameraError> ErrorOccurred { get; } = new();

    public CameraRequest Requested => requested ?? settings;
    public bool IsInitialized { get; private set; }
    public bool IsPlaying { get; private set; }
    public bool HasNewFrame { get; private set; }

    /// <summary>The same matrix from frame to frame, for as long as the component lives.</summary>
    public Mat Frame { get; } = new();

    /// <param name="request">Null for the settings that the scene gave.</param>
    public void Initialize(CameraRequest? request = null)
    {
        Release();
        requested = request;
        Play();
    }

    public void Play()
    {
        try
        {
            feed ??= Host.Cameras.Open(Requested);
            (IsPlaying, lastSignOfLife) = (true, Clock.Time);
        }
        catch (CameraFailure failure)
        {
            Fail(failure.Error);
        }
    }

    public void Pause() => (IsPlaying, HasNewFrame) = (false, false);

    /// <summary>Unlike a pause, this switches the camera off.</summary>
    public void Stop()
    {
        Pause();
        feed?.Dispose();
        feed = null;
    }

    /// <summary>Reports a refusal, also one that comes while the camera is in use.</summary>
    public void CheckPermission()
    {
        if (feed?.Permission == CameraPermission.Denied)
            Fail(CameraError.PermissionDenied);
    }

    public void Release()
    {
        Stop();
        if (!IsInitialized)
            return;
        IsInitialized = false;
        Disposed.Raise();
    }

    protected override void Update()
    {
        HasNewFrame = false;
        CheckPermission();
        if (feed is null || !IsPlaying)
            return;
        if (feed.Permission == CameraPermission.Pending)
            lastSignOfLife = Clock.Time;
        else if (feed.NextFrame() is { } frame)
            Take(frame, mirrored: feed.FacesUser);
        else if (Clock.Time - lastSignOfLife > TimeOutSeconds)
            Fail(CameraError.TimeOut);
    }

    protected override void OnDestroy()
    {
        Release();
        Frame.Dispose();
    }

    void Take(CameraFrame frame, bool mirrored)
    {
        var unit = Math.Min(frame.Width / 9, frame.Height / 16);
        if (unit == 0)
        {
            Fail(CameraError.Other);
            return;
        }
        var size = new Size(9 * unit, 16 * unit);
        var isFirst = !IsInitialized || Frame.Size() != size;
        using var whole = Mat.FromPixelData(frame.Height, frame.Width, MatType.CV_8UC4, frame.Pixels, frame.Stride);
        using var middle = whole[new Rect(new((frame.Width - size.Width) / 2, (frame.Height - size.Height) / 2), size)];
        if (mirrored)
            Cv2.Flip(middle, Frame, FlipMode.Y);
        else
            middle.CopyTo(Frame);
        (IsInitialized, HasNewFrame, lastSignOfLife) = (true, true, Clock.Time);
        if (isFirst)
            Initialized.Raise();
    }

    void Fail(CameraError error)
    {
        Release();
        ErrorOccurred.Raise(error);
    }
}
