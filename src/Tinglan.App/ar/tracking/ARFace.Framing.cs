namespace Tinglan.App;

sealed partial class ARFace
{
    // Zoom steps. For a 9:16 picture, each pair keeps the effects in line with it.
    static readonly float[] orthographicSizeScales = [2.15f, 2.35f, 2.7f, 3.4f, 4.1f, 4.5f, 4.9f];
    static readonly float[] fieldOfViewScales = [0.94f, 0.886f, 0.775f, 0.631f, 0.535f, 0.495f, 0.447f];

    float origionOrthValue;
    float origionFovValue;

    /// <summary>Zooms both cameras in, step by step, until the picture leaves no bars.</summary>
    public void AdjustCameraFrameSize()
    {
        // A picture that fits exactly must not be zoomed for a rounding error.
        const float Slack = 0.01f;
        var lowerLeft = Quad.TransformPoint(QuadRenderer.Mesh.Vertices[0].Position);
        foreach (var (sizeScale, angleScale) in orthographicSizeScales.Zip(fieldOfViewScales))
        {
            if (backgroundCamera.WorldToScreenPoint(lowerLeft) is { X: <= Slack, Y: <= Slack })
                return;
            backgroundCamera.OrthographicSize = origionOrthValue / sizeScale;
            ARCamera.FieldOfView = origionFovValue * angleScale;
        }
    }

    /// <summary>Fits the whole picture into the screen, and then zooms.</summary>
    void FrameCameras()
    {
        if (!webCamReady)
            return;
        var (screen, picture) = (backgroundCamera.PixelSize, Quad.LocalScale);
        var fitsByWidth = screen.X / picture.X < screen.Y / picture.Y;
        var imageScale = fitsByWidth ? screen.Y / screen.X : 1;
        var (fovx, fovy) = pinhole!.FieldOfView(imageScale);
        origionOrthValue = fitsByWidth ? picture.X * imageScale : picture.Y;
        origionFovValue = (float)(fitsByWidth ? fovx : fovy);
        backgroundCamera.OrthographicSize = origionOrthValue / 2;
        ARCamera.FieldOfView = origionFovValue;
        AdjustCameraFrameSize();
    }
}
