using OpenCvSharp;
using Tinglan.Engine.Graphics;

namespace Tinglan.Desktop;

/// <summary>Decodes MP4 files. OpenCV's large native library is loaded when the first is opened.</summary>
sealed class OpenCvVideo : IVideoDecoder
{
    const int LongestSide = 4096;

    readonly VideoCapture capture;
    readonly Mat frame = new();
    int next;

    OpenCvVideo(string path)
    {
        capture = new VideoCapture(path, VideoCaptureAPIs.FFMPEG);
        (FrameRate, FrameCount) = (capture.Fps, capture.FrameCount);
    }

    public double FrameRate { get; }
    public int FrameCount { get; }

    bool IsPlayable =>
        FrameRate is > 0 and <= 1000
        && FrameCount > 0
        && capture is { FrameWidth: > 0 and <= LongestSide, FrameHeight: > 0 and <= LongestSide };

    public static IVideoDecoder Open(byte[] file)
    {
        // The library would also take a playlist, and fetch whatever files and addresses that names.
        if (file.Length < 8 || !file.AsSpan(4, 4).SequenceEqual("ftyp"u8))
            throw new InvalidDataException("It is no MP4 file.");

        // It reads only from a path, but keeps the file open: deleted at once, not even a crash leaves it behind.
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, file);
            var video = new OpenCvVideo(path);
            if (video.IsPlayable)
                return video;
            video.Dispose();
            throw new InvalidDataException("It is damaged or too large.");
        }
        finally
        {
            File.Delete(path);
        }
    }

    public Texture? FrameAt(int index)
    {
        try
        {
            if (index < next)
                capture.PosFrames = next = index;
            while (next < index && capture.Grab())
                next++;
            next = index + 1;
            return capture.Read(frame) && !frame.Empty() ? ToTexture(frame) : null;
        }
        catch (OpenCVException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        capture.Dispose();
        frame.Dispose();
    }

    static Texture ToTexture(Mat bgr)
    {
        using var bitmap = new SKBitmap(bgr.Width, bgr.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var pixels = Mat.FromPixelData(bgr.Height, bgr.Width, MatType.CV_8UC4, bitmap.GetPixels());
        Cv2.CvtColor(bgr, pixels, ColorConversionCodes.BGR2RGBA);
        bitmap.SetImmutable();
        return new Texture(SKImage.FromBitmap(bitmap));
    }
}
