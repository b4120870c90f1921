using OpenCvSharp;

namespace Tinglan.Sandbox;

/// <summary>A collectible in motion: one turn of its artwork, as an MP4 file that loops without a seam.</summary>
sealed class Clip(int art) : IMedia
{
    const int Side = 640;
    const int FrameRate = 24;
    const int Seconds = 3;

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

    void Write(string path)
    {
        const int count = FrameRate * Seconds;
        using var writer = new VideoWriter(path, FourCC.FromString("mp4v"), FrameRate, new(Side, Side));
        // The app shares this process, and its page is sliding in just now: leave it most of the cores.
        var frames = ParallelEnumerable
            .Range(0, count)
            .AsOrdered()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 3))
            .Select(i => Draw((float)i / count));
        foreach (var frame in frames)
            using (frame)
                writer.Write(frame);
    }

    Mat Draw(float time)
    {
        using var pixels = new Mat(Side, Side, MatType.CV_8UC4);
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Bgra8888), pixels.Data);
        Artwork.Paint(surface.Canvas, SKRect.Create(Side, Side), art, time);
        return pixels.CvtColor(ColorConversionCodes.BGRA2BGR);
    }
}
