namespace Tinglan.Engine.Platform;

public enum CameraError
{
    Other = 0,
    NoDevice = 1,
    PermissionDenied = 2,
    TimeOut = 3,
}

public enum CameraPermission
{
    Pending,
    Granted,
    Denied,
}

public sealed class CameraFailure(CameraError error) : Exception(error.ToString())
{
    public CameraError Error => error;
}

/// <summary>What is wished for; a camera comes as close to it as it can.</summary>
public sealed record CameraRequest(int Width, int Height, bool FrontFacing, int FramesPerSecond = 30);

/// <summary>Rows of RGBA pixels from the top, <paramref name="Stride"/> bytes apart.</summary>
public readonly record struct CameraFrame(nint Pixels, int Width, int Height, int Stride);

public interface ICameras
{
    /// <exception cref="CameraFailure">There is no camera, or it cannot be opened.</exception>
    ICameraFeed Open(CameraRequest request);
}

/// <summary>An open camera.</summary>
public interface ICameraFeed : IDisposable
{
    CameraPermission Permission { get; }

    /// <summary>It looks at the user, who expects to see a mirror.</summary>
    bool FacesUser { get; }

    /// <summary>The newest frame, or null when none has come since the last call. It is good until the next.</summary>
    CameraFrame? NextFrame();
}
