/*
 * Runs the face analysis on a drawn portrait and on made-up numbers, so the right answers are
 * known beforehand. The first test follows the whole path: load the models, search the grey image,
 * estimate landmarks in the colour one, then derive pose and expression from them. The others take
 * the landmark filter and the camera's pose solver by themselves.
 */
using OpenCvSharp;
using Tinglan.Vision;

namespace Tinglan.Tests;

public sealed class FaceAnalysisTests
{
    [Fact]
    public void ASmallTiltedFaceIsFoundAndRead()
    {
        using var tracker = new FaceTracker();
        using var rgba = new Portrait(360, 640, EyeDistance: 45, Roll: 20).ToRgba();
        using var grey = rgba.CvtColor(ColorConversionCodes.RGBA2GRAY);
        using var landmarks = new Mat();
        var faces = new List<Rect>();

        // This file exists but is no network, so loading fails and the tracker has no detector to
        // search with.
        Assert.False(tracker.LoadModel(PackagedFiles.Find("lucide.json")));
        Assert.False(Search(minSize: 32));
        Assert.True(tracker.LoadModel(PackagedFiles.Find("face_lndmrk_detect_mobile.bin")));
        // A single search of the whole image misses so small a face; the pyramid is what finds it.
        Assert.False(tracker.DetectFaces(grey, 32, 1024, pyramid: false, faces));
        Assert.False(Search(minSize: 200));
        Assert.True(Search(minSize: 32));
        // Detection set the roll back to 0, so the first look is upright. Up to two more follow
        // the box of the face just found, which is turned with its eyes.
        tracker.EstimateLandmarks(rgba, Assert.Single(faces), landmarks, LandmarkLayout.Points84, kalman: true, 3);

        Assert.Equal((2, 84), (landmarks.Rows, landmarks.Cols));
        var pose = new HeadPoseEstimator().Solve(landmarks)!;
        Assert.Equal(20, pose.Roll, 3.0);
        Assert.InRange(Math.Abs(pose.Pitch) + Math.Abs(pose.Yaw), 0, 15);
        var expressions = FaceTraits.EstimateExpression(Landmarks.From(landmarks));
        Assert.Equal("Happy", expressions.MaxBy(each => each.Probability).Label);

        // A search looks closer at a part of the picture each time, and has looked everywhere within half a second.
        bool Search(int minSize) =>
            Enumerable.Range(0, 15).Any(_ => tracker.DetectFaces(grey, minSize, 1024, pyramid: true, faces));
    }

    [Fact]
    public void TheFilterCalmsJitterWithoutTrailingBehindAMovement()
    {
        // The fixed seed gives the same jitter on every run.
        var (filter, random) = (new LandmarkFilter(noiseWeight: 40), new Random(1));
        var (measured, smoothed) = (0f, 0f);
        for (var frame = 0; frame < 100; frame++)
        {
            var jitter = random.NextSingle() * 2 - 1;
            measured += jitter * jitter;
            // The true position is 0, so the squared output is the error itself, to be compared
            // with that of the raw input.
            smoothed += MathF.Pow(Smoothed(jitter), 2);
        }
        Assert.InRange(smoothed / measured, 0, 0.5);

        // The values are fed in order: a move of 30 pixels a frame, then a stop. A surprise of 30
        // against 1.5 allowed for jitter makes a movement of 20, and its fourth power lifts the
        // gain to almost 1.
        Assert.All(new[] { 30f, 60, 90, 90, 90 }, x => Assert.Equal(x, Smoothed(x), 3.0));

        // The inner points in a row, which puts the eyes 100 pixels apart.
        float Smoothed(float x) =>
            filter.Smooth(new([.. Enumerable.Range(0, 51).Select(i => new Vector2(x + 20 * i, 0))])).Points[0].X;
    }

    [Fact]
    public void APoseThatCannotBeIsNotHandedOn()
    {
        var camera = Pinhole.For(new(720, 1280));
        Point3f[] model = [new(-34, 90, 83), new(34, 90, 83), new(0, 50, 117), new(0, 32, 97)];
        // Points projected from a known pose, 700 away, give the solver an exact answer to find
        // again.
        var seen = camera.Project(model, new([3, 0, 0], [0, 0, 700]));

        Assert.Equal(700, camera.Solve(model, seen)!.tvec[2], 1.0);
        // Four points seen at one spot fit no finite pose.
        Assert.Null(camera.Solve(model, new Point2f[4]));
        Assert.Null(camera.Solve(model, [new(float.NaN, 0), .. seen[1..]]));
        // A guess skips the search, so the refinement starts behind the camera and may settle
        // there. The check for a positive depth has to turn that into null.
        Assert.Null(camera.Solve(model, seen, guess: new([0, 3, 0], [0, 0, -700])));
    }
}
