/*
 * Runs the still-picture examples, for classifying, detecting and finding a chessboard, on tiny
 * networks and drawn pictures whose right answers can be worked out by hand. Each test writes its
 * input files into the temporary folder, and the examples reach them only through Find. The
 * results are then read from the app's log, from return values or from pixels of the picture
 * shown. The order matters in the network test, which first runs without the files and writes them
 * afterwards.
 */
using OpenCvSharp;
using Tinglan.Vision;

namespace Tinglan.Tests;

public sealed class StillExampleTests : IDisposable
{
    // Scores a picture by the mean of each of its three colours.
    const string Classifier = """
        input: "data"
        input_shape { dim: 1 dim: 3 dim: 224 dim: 224 }
        layer { name: "mean" type: "Pooling" bottom: "data" top: "mean" pooling_param { pool: AVE global_pooling: true } }
        layer { name: "prob" type: "Softmax" bottom: "mean" top: "prob" }
        """;

    // One anchor in each cell of a 2 × 2 grid, and two classes.
    const string Detector = """
        [net]
        width=416
        height=416
        channels=3
        [maxpool]
        size=208
        stride=208
        padding=0
        [convolutional]
        filters=7
        size=1
        stride=1
        activation=linear
        [yolo]
        mask=0
        anchors=104,104
        classes=2
        num=1
        """;

    readonly TempFolder folder = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so this directory is there before any test writes
    /// a picture into it.
    /// </summary>
    public StillExampleTests() => Directory.CreateDirectory(folder["test_image"]);

    [Fact]
    public async Task TheNetworksClassifyAndDetectOnceTheirFilesAreThere()
    {
        await using var app = await TestApp.SignedOut();
        app.Stage.Screen.Root.Add(new testdnn { Find = Find });
        await app.Step();
        Assert.All(
            ["NO FILE", "yolov3-tiny.cfg file is not loaded.", "Net is NUll"],
            line => Assert.Contains(line, app.Logged)
        );

        File.WriteAllText(folder["bvlc_googlenet.prototxt"], Classifier);
        File.WriteAllText(folder["bvlc_googlenet.caffemodel"], "");
        File.WriteAllLines(folder["classification_classes_ILSVRC2012.txt"], ["blue", "green", "red"]);
        // Green and red lie equally far above their means. The names end in .jpg, but a PNG keeps the colours exact.
        using var orange = new Mat(224, 224, MatType.CV_8UC3, new Scalar(0, 127, 133));
        File.WriteAllBytes(folder["test_image/space_shuttle.jpg"], orange.ToBytes());
        File.WriteAllText(folder["yolov3-tiny.cfg"], Detector);
        WriteWeightsThatSeeRed(folder["yolov3-tiny.weights"]);
        using var redSpot = new Mat(400, 800, MatType.CV_8UC3, Scalar.Black);
        redSpot.Circle(600, 100, 40, Scalar.Red, thickness: -1);
        redSpot.Circle(200, 300, 40, Scalar.Blue, thickness: -1);
        File.WriteAllBytes(folder["test_image/person.jpg"], redSpot.ToBytes());
        var example = new testdnn { Find = Find };

        // Softmax splits the tie between green and red into 0.5 each, while blue, at 0, falls far
        // behind; the earlier of the two labels is named.
        example.OpenCVCaffeExample();
        var found = Assert.Single(example.OpenCVYoloV3Example());

        Assert.Contains("Label : green\nmaxVal : 0.5", app.Logged);
        // The red spot lies in the upper right cell, whose centre is (600, 100). The anchor is 104
        // / 416, a quarter of each side, so the box is 200 × 100 and starts at (500, 50). The blue
        // spot would be found instead if the colour channels were swapped.
        Assert.Equal((1, new Rect(500, 50, 200, 100)), (found.ClassId, found.Box));
    }

    [Theory]
    [InlineData("DetectionOutput", 1, true)]
    [InlineData("DetectionOutput", 2, false)]
    [InlineData("Softmax", 1, false)]
    public void OfOverlappingBoxesTheSurestIsDrawn(string layerType, int outputs, bool finds)
    {
        using var frame = new Mat(100, 200, MatType.CV_8UC3, Scalar.White);
        // After the class and the score come left, top, right and bottom as shares of the frame.
        // Here left is 0.25 × 200 = 50 and right is 150, and with both end pixels counted the
        // width is 101; the height is 75 − 25 + 1 = 51.
        float[] sure = [0, 3, 0.9f, 0.25f, 0.25f, 0.75f, 0.75f];
        // Shares about 0.68 of the joint area with the sure box, well over the limit of 0.24. It
        // is listed first, so order alone cannot decide.
        float[] overlapping = [0, 4, 0.5f, 0.3f, 0.3f, 0.8f, 0.8f];
        // Scores exactly the threshold, which is not enough to be kept.
        float[] unsure = [0, 5, 0.24f, 0, 0, 0.1f, 0.1f];
        using var rows = Mat.FromArray<float>([.. overlapping, .. sure, .. unsure]);

        var kept = new testdnn().postprocess(frame, [.. Enumerable.Repeat(rows, outputs)], [layerType], 0.24f, 0.24f);

        Assert.Equal(finds ? [new(3, 0.9f, new(50, 25, 101, 51))] : [], kept);
        // The point (50, 50) lies on the left edge of the expected box, so it turns green only if
        // the box is drawn.
        Assert.Equal(finds, frame.At<Vec3b>(50, 50) == new Vec3b(0, 255, 0));
    }

    [Fact]
    public async Task ACubeStandsOnTheChessboardAndAPictureWithoutOneChangesNothing()
    {
        var (camera, pose) = (new Pinhole(640, new(640, 480)), new Pose([0.4, -0.3, 0.1], [-3, -2.5, 15]));
        using var picture = new Mat(480, 640, MatType.CV_8UC3, Scalar.White);
        picture.SaveImage(folder["test_image/left07.jpg"]);
        // Black squares are those where x + y is even; −1 & 1 is 1, so the row at −1 starts at x =
        // −1. The 8 × 7 squares meet in 7 × 6 inner corners, from (0, 0) to (6, 5).
        for (var y = -1; y < 6; y++)
        for (var x = -(y & 1); x < 7; x += 2)
        {
            var square = camera.Project(Wireframe.Cube(new(x, y, 0), new(1, 1, 0))[..4], pose);
            picture.FillConvexPoly(square.Select(corner => (Point)corner), Scalar.Black, LineTypes.AntiAlias);
        }
        picture.SaveImage(folder["test_image/left06.jpg"]);
        await using var app = await TestApp.SignedOut();
        var (quad, example) = (new MeshRenderer(Mesh.Quad(), new()), new Calib3DExample { Find = Find });
        app.Stage.Screen.Root.Add(new Node { quad.Node.Named("Quad"), example });

        await app.Step();
        example.Calib3DExp();

        Assert.Equal(new(5, 3.75f, 1), ((Spatial)quad.Node).LocalScale);
        Calib3DExample.SaveTextureAsPNG(quad.Material.MainTexture!, folder["shown.png"]);
        using var shown = SKBitmap.Decode(folder["shown.png"]);
        // One point on an edge of the base, one halfway up a side and one on the top edge, since
        // negative z leads towards the camera. Each kind of edge has its own colour.
        var edges = camera.Project([new(3, 2.5f, 0), new(0, 0, -1.5f), new(1.5f, 0, -3)], pose);
        Assert.Equal(
            [SKColors.Red, SKColors.Lime, SKColors.Blue],
            edges.Select(at => shown.GetPixel((int)at.X, (int)at.Y))
        );
    }

    public void Dispose() => folder.Dispose();

    /// <summary>A cell with red in it holds an object, of both classes alike.</summary>
    static void WriteWeightsThatSeeRed(string path)
    {
        using var file = new BinaryWriter(File.Create(path));
        int[] header = [0, 2, 0, 0, 0];
        float[] biases = [0, 0, 0, 0, -5, 5, 5];
        // Three weights for each of the seven filters, so index 4 * 3 joins the objectness filter
        // to the first channel. With its bias of −5, a red of 1 gives 5 and a red of 0 gives −5,
        // or about 0.99 and 0.01 after the sigmoid.
        var weights = new float[7 * 3];
        weights[4 * 3] = 10;
        Array.ForEach(header, file.Write);
        Array.ForEach([.. biases, .. weights], file.Write);
    }

    /// <summary>
    /// Looks at the disk on each call, so a file written after a failed lookup is found by the
    /// next.
    /// </summary>
    string? Find(string name) => File.Exists(folder[name]) ? folder[name] : null;
}
