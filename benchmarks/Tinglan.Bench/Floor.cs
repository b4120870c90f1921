namespace Tinglan.Bench;

/// <summary>What this machine takes to draw one window-sized picture and present it, with no app at all.</summary>
static class Floor
{
    const double FrameMilliseconds = 1000.0 / 60;

    public static void Measure(Figures figures)
    {
        using var window = new AppWindow("floor", new(432, 936)) { WaitsForDisplay = false };
        using var picture = Texture.Draw(432, 936, canvas => canvas.Clear(SKColors.SteelBlue));
        var frames = Enumerable.Range(0, 600).Select(_ => Paced(Frame)).ToList();
        figures.Report("floor_ms", frames.Skip(100).Average());

        void Frame()
        {
            window.Present((canvas, _) => canvas.DrawImage(picture.Image, 0, 0));
            window.Finish();
        }
    }

    /// <summary>
    /// Times one frame, then waits out the rest of a sixtieth of a second, as the measured runs do. Frames run back to
    /// back find the caches warm and the processor at speed, and would make a yardstick that no paced frame can reach.
    /// </summary>
    public static double Paced(Action frame)
    {
        var took = Figures.Milliseconds(frame);
        Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, FrameMilliseconds - took)));
        return took;
    }
}
