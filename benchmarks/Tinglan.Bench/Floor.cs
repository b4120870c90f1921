namespace Tinglan.Bench;

/// <summary>What this machine takes to draw one window-sized picture and present it, with no app at all.</summary>
static class Floor
{
    public static void Measure(Figures figures)
    {
        using var window = new AppWindow("floor", new(432, 936)) { WaitsForDisplay = false };
        using var picture = Texture.Draw(432, 936, canvas => canvas.Clear(SKColors.SteelBlue));
        var frames = Enumerable.Range(0, 600).Select(_ => Figures.Milliseconds(Frame)).ToList();
        figures.Report("floor_ms", frames.Skip(100).Average());

        void Frame()
        {
            window.Present((canvas, _) => canvas.DrawImage(picture.Image, 0, 0));
            window.Finish();
        }
    }
}
