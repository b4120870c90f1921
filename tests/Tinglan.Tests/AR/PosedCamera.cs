/*
 * Renders the test's scene into frames, acting as both the camera and its open feed, and draws
 * anew only when Shows has changed.
 */
using OpenCvSharp;

namespace Tinglan.Tests;

/// <summary>A camera that sees the scene that the test sets, with that many more pixels at either side.</summary>
sealed class PosedCamera(Scene scene, int sides = 0) : ICameras, ICameraFeed
{
    (Scene Of, Mat Pixels)? picture;

    public Scene Shows { get; set; } = scene;
    public bool Delivers { get; init; } = true;
    public bool FacesUser { get; init; }
    public CameraPermission Permission { get; set; } = CameraPermission.Granted;
    public bool IsOpen { get; private set; }

    public ICameraFeed Open(CameraRequest request)
    {
        IsOpen = true;
        return this;
    }

    public CameraFrame? NextFrame()
    {
        if (!Delivers)
            return null;
        // A null picture differs from the scene too, so the first call, or one after Dispose,
        // draws it.
        if (picture?.Of != Shows)
        {
            using var middle = Shows.ToRgba();
            picture?.Pixels.Dispose();
            picture = (Shows, middle.CopyMakeBorder(0, 0, sides, sides, BorderTypes.Constant));
        }
        var pixels = picture!.Value.Pixels;
        // The frame points into the cached Mat, so its pixels last only until a new scene or
        // Dispose frees that.
        return new(pixels.Data, pixels.Width, pixels.Height, (int)pixels.Step());
    }

    public void Dispose()
    {
        picture?.Pixels.Dispose();
        (picture, IsOpen) = (null, false);
    }
}
