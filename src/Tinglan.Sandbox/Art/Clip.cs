using OpenCvSharp;

namespace Tinglan.Sandbox;

/// <summary>A collectible in motion: its artwork as seen from a rocking boat, as an MP4 file that loops without a seam.</summary>
sealed class Clip(int art) : IMedia
{
    const int Side = 640;
    const int FrameRate = 24;
    const int Seconds = 3;

    /// <summary>How many pixels the view strays to either side.</summary>
    const int Sway = 12;

    public string ContentType => "video/mp4";

    public byte[] Encode()
    {
        var folder = Directory.CreateTempSubdirectory("tinglan-clip-");
        try
        {
            var path = Path.Combine(folder.FullName, "clip.mp4");
            Write(path);
            return File.ReadAllBytes(path);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Somebody is waiting for the clip, so the artwork is painted once and only the camera moves.
    void Write(string path)
    {
        const int count = FrameRate * Seconds;
        using var still = Paint();
        using var frame = new Mat();
        using var writer = new VideoWriter(path, FourCC.FromString("mp4v"), FrameRate, new(Side, Side));
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / count);
            var centre = new Point2f(still.Width / 2f + Sway * sin, still.Height / 2f + Sway * cos / 2);
            Cv2.GetRectSubPix(still, new(Side, Side), centre, frame);
            writer.Write(frame);
        }
    }

    Mat Paint()
    {
        const int side = Side + 2 * Sway;
        using var pixels = new Mat(side, side, MatType.CV_8UC4);
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Bgra8888), pixels.Data);
        Artwork.Paint(surface.Canvas, SKRect.Create(side, side), art);
        return pixels.CvtColor(ColorConversionCodes.BGRA2BGR);
    }
}
