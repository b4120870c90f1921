/*
 * Plays a picture or video file as a camera feed, timed by the stage's clock. Opening a feed tries
 * the file as a still first and as a video second, and turns a failure of both into a
 * CameraFailure. NextFrame then works out which frame is due, moves the video on if there is one,
 * and hands out the pixels that Show last left in rgba.
 */
using OpenCvSharp;

namespace Tinglan.Desktop;

/// <summary>A still picture, or a video played round and round on the app's clock, in place of a camera.</summary>
sealed class FileCamera(string path) : ICameras
{
    public ICameraFeed Open(CameraRequest request) => new Feed(path, request);

    sealed class Feed : ICameraFeed
    {
        // After a long frame the video falls behind the clock rather than making the next frame long too.
        const int MostFramesAtOnce = 4;

        readonly int mostHeight;
        readonly double framesPerSecond;
        readonly double start = Stage.Current.Clock.Time;
        readonly VideoCapture? video;
        readonly Mat decoded = new();
        readonly Mat rgba = new();
        long shown = -1;

        public Feed(string path, CameraRequest request)
        {
            (mostHeight, framesPerSecond) = (request.Height, request.FramesPerSecond);
            try
            {
                using var still = Cv2.ImRead(path);
                if (still.Empty())
                    video = new VideoCapture(path, VideoCaptureAPIs.FFMPEG);
                else
                    Show(still);
                if (video?.IsOpened() == false)
                    throw new OpenCVException();
                // A rate outside 1 to 240, or a still, leaves the requested rate in force.
                if (video?.Fps is >= 1 and <= 240)
                    framesPerSecond = video.Fps;
            }
            catch (Exception error) when (error is OpenCVException or OpenCvSharpException or FileNotFoundException)
            {
                // The caller never receives a feed whose constructor throws, so what it holds is
                // released here.
                Dispose();
                throw new CameraFailure(CameraError.Other);
            }
        }

        public CameraPermission Permission => CameraPermission.Granted;
        public bool FacesUser => false;

        public CameraFrame? NextFrame()
        {
            // The small addition keeps a product such as 2.9999999999 from being cut to 2 when
            // frame 3 is due.
            var due = (long)((Stage.Current.Clock.Time - start) * framesPerSecond + 1e-6);
            // With frame 10 shown and 20 due, only 4 frames are advanced, yet 20 counts as shown,
            // so the other 6 are never caught up. As shown starts at -1, the first call at time 0
            // already yields a frame.
            var behind = Math.Min(due - shown, MostFramesAtOnce);
            shown = due;
            if (behind == 0 || (video is not null && !Advance(video, behind)))
                return null;
            return new(rgba.Data, rgba.Width, rgba.Height, (int)rgba.Step());
        }

        public void Dispose()
        {
            video?.Dispose();
            decoded.Dispose();
            rgba.Dispose();
        }

        bool Advance(VideoCapture video, long frames)
        {
            // At the end of the video Grab fails, so it rewinds to frame 0 and tries once more.
            // Only the last frame grabbed is retrieved and converted.
            for (; frames > 0; frames--)
                if (!video.Grab() && !(video.Set(VideoCaptureProperties.PosFrames, 0) && video.Grab()))
                    return false;
            if (!video.Retrieve(decoded))
                return false;
            Show(decoded);
            return true;
        }

        void Show(Mat picture)
        {
            if (picture.Height > mostHeight)
            {
                // For example, 4000 by 3000 with a limit of 720 becomes 960 by 720. The product is
                // a long so that it cannot overflow, and a very narrow picture keeps at least one
                // column.
                var size = new Size(Math.Max(1, (long)picture.Width * mostHeight / picture.Height), mostHeight);
                Cv2.Resize(picture, picture, size, interpolation: InterpolationFlags.Area);
            }
            Cv2.CvtColor(picture, rgba, ColorConversionCodes.BGR2RGBA);
        }
    }
}
