namespace Tinglan.Desktop;

sealed class NoCamera : ICameras
{
    /// <summary>What the command line calls it.</summary>
    public const string Name = "none";

    public ICameraFeed Open(CameraRequest request) => throw new CameraFailure(CameraError.NoDevice);
}
