using OpenCvSharp;
using Tinglan.Engine.Platform;
using Tinglan.Tests;
using Tinglan.Vision;

namespace Tinglan.Bench;

/// <summary>Following a face that sways and nods before a 720 × 1280 camera, and looking for one in a picture without.</summary>
static class Tracking
{
    public static readonly Portrait[] Swaying =
    [
        .. Enumerable
            .Range(0, 60)
            .Select(frame => float.SinCosPi(frame / 30f))
            .Select(at => new Portrait(360 + 80 * at.SinPi, 520 + 40 * at.CosPi, 140 + 20 * at.CosPi, 15 * at.SinPi)),
    ];

    public static void Measure(Figures figures)
    {
        var folder = Directory.CreateTempSubdirectory("tinglan-bench-");
        var clip = Portrait.Film(Path.Combine(folder.FullName, "swaying.mp4"), Swaying);
        using (var app = new BenchApp(options => options with { Camera = clip }))
        {
            var face = TryOn(app);
            var frames = Enumerable.Range(0, 720).Select(_ => app.Frame()).ToList();
            figures.Report("track_ratio", TrackingOverNetwork(app, face), atMost: 2);
            figures.Report("ar_frame_ms", frames.Skip(120).Average(), atMost: 16.7);
            if (face.DetectionCount != 1)
                throw new InvalidOperationException("The face was lost while it was measured.");
        }
        // While the user looks for the camera's view, every new picture is searched. Only the frames that bring one
        // are counted, as the frames between them, which search nothing, would halve the figure.
        var empty = new Scene([], Photo.Cat).Save(Path.Combine(folder.FullName, "no-face.png"));
        using (var app = new BenchApp(options => options with { Camera = empty }))
        {
            var face = TryOn(app);
            var (source, searches) = (face.Node.Get<CameraSource>()!, face.DetectionCount);
            var frames = Enumerable.Range(0, 720).Select(_ => (Milliseconds: app.Frame(), source.HasNewFrame)).ToList();
            var searching = frames.Skip(120).Where(frame => frame.HasNewFrame).ToList();
            figures.Report("ar_noface_frame_ms", searching.Average(frame => frame.Milliseconds), atMost: 16.7);
            if (face.DetectionCount - searches != frames.Count(frame => frame.HasNewFrame) || face.mARGameObject.Active)
                throw new InvalidOperationException("The picture without a face was not searched as it was measured.");
        }
        folder.Delete(recursive: true);
    }

    static ARFace TryOn(BenchApp app)
    {
        app.Stage.Scenes.Load(SceneIndex.AR);
        app.Settle();
        // The first in the list is the most ornate.
        app.Stage.Screen.Root.FindAll<ARListItem>().First().mToggle.IsOn = true;
        app.Settle();
        return app.Stage.Scenes.FindAll<ARFace>().Single();
    }

    /// <summary>The two are timed in turns, each right after a drawn frame, so that both find the machine alike.</summary>
    static double TrackingOverNetwork(BenchApp app, ARFace face)
    {
        using var network = Network.Load(PackagedFiles.Find(ARFace.LandmarkModel))!;
        using var blob = new Mat(
            [1, 3, LandmarkEstimator.Side, LandmarkEstimator.Side],
            MatType.CV_32FC1,
            Scalar.All(0.5)
        );
        var (source, tracking, bare) = (face.Node.Get<CameraSource>()!, new List<double>(), new List<double>());
        face.Enabled = false;
        while (tracking.Count < 200)
        {
            app.Frame();
            if (source.HasNewFrame)
                tracking.Add(Figures.Milliseconds(face.Track));
            else
                bare.Add(Figures.Milliseconds(() => network.Run(blob)));
        }
        return tracking.Skip(20).Average() / bare.Skip(20).Average();
    }
}
