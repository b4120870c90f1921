/*
 * Runs two networks through OpenCV's DNN module and logs the results. OpenCVCaffeExample takes the
 * class with the highest score. OpenCVYoloV3Example passes its raw outputs to postprocess, which
 * turns them into boxes, drops weak and overlapping ones and draws the rest. The reading helpers
 * answer null for a missing file: without its picture or network an example ends early, while
 * without class names it goes on.
 */
using System.Text.RegularExpressions;
using OpenCvSharp;
using OpenCvSharp.Dnn;

namespace Tinglan.App;

#pragma warning disable CS8981 // Scenes refer to it by this name.
/// <summary>Classifies one picture, detects objects in another, and logs what came of it.</summary>
sealed class testdnn : StillExample
#pragma warning restore CS8981
{
    /// <summary>
    /// Used twice: as the score a detection must exceed, and as the overlap beyond which the weaker
    /// of two boxes is dropped.
    /// </summary>
    const float Threshold = 0.24f;

    /// <summary>
    /// Set by OpenCVYoloV3Example and read by drawPred; while it is null, labels carry the score
    /// alone.
    /// </summary>
    string[]? YOLOV3ClassNames;

    public void OpenCVCaffeExample()
    {
        var classes = readClassNames("classification_classes_ILSVRC2012.txt");
        using var picture = ReadPictureOrComplain("test_image/space_shuttle.jpg");
        if (picture is null)
            return;
        using var net = ReadNet("bvlc_googlenet.caffemodel", "bvlc_googlenet.prototxt");
        if (net is null)
            return;
        // The three means are taken from blue, green and red in that order, which is how
        // ReadPicture delivers them, so no swap is needed.
        using var blob = CvDnn.BlobFromImage(picture, 1, new(224, 224), new(104, 117, 123), swapRB: false, crop: false);
        net.SetInput(blob);
        var pass = Timed.Run(() => net.Forward());
        using var output = pass.Value;
        Log.Info($"Class Inference time, ms: {pass.Milliseconds}");
        // Index pairs each score with its position, and that position is both the class number and
        // the line in the names file.
        var (best, score) = output.AsSpan<float>().ToArray().Index().MaxBy(entry => entry.Item);
        Log.Info($"Label : {classes?.ElementAtOrDefault(best)}");
        Log.Info($"maxVal : {score}");
    }

    /// <returns>What was drawn into the picture, which itself is neither shown nor saved.</returns>
    public Detection[] OpenCVYoloV3Example()
    {
        string[] files = ["yolov3-tiny.weights", "yolov3-tiny.cfg"];
        foreach (var missing in files.Where(name => Find(name) is null))
            Log.Info($"{missing} file is not loaded.");
        YOLOV3ClassNames = readClassNames("coco.names");
        using var net = ReadNet(files[0], files[1]);
        if (net is null)
            Log.Info("Net is NUll");
        using var picture = ReadPictureOrComplain("test_image/person.jpg");
        // Leaving waits until here so that one run logs whatever is missing, network and picture
        // alike.
        if (picture is null || net is null)
            return [];
        var size = new Size(416, 416);
        // Brings 0 to 255 down to 0 to 1, and swaps blue and red for a network that expects red
        // first.
        using var blob = CvDnn.BlobFromImage(picture, 1.0 / 255, size, swapRB: true, crop: false);
        net.SetInput(blob);
        // A network that accepted the image info was told this size, so the picture takes it too
        // before boxes are scaled to it.
        if (OfferImageInfo(net, size))
            Cv2.Resize(picture, picture, size);
        var names = getOutputsNames(net);
        // Made out here so that the finally block can dispose them even when Forward throws.
        var outs = Array.ConvertAll(names, _ => new Mat());
        try
        {
            var pass = Timed.Run(() =>
            {
                net.Forward(outs, names);
                return outs;
            });
            Log.Info($"estTime : {pass.Milliseconds}");
            return postprocess(picture, outs, getOutputsTypes(net), Threshold, Threshold);
        }
        finally
        {
            Array.ForEach(outs, output => output.Dispose());
        }
    }

    /// <summary>
    /// Boxes come out in the pixels of frame, which is drawn on. The first output's type decides
    /// how they are all read, and an unknown type gives an empty array.
    /// </summary>
    public Detection[] postprocess(
        Mat frame,
        Mat[] outs,
        string[] outBlobTypes,
        float confThreshold,
        float nmsThreshold
    )
    {
        var type = outBlobTypes[0];
        Log.Info($"outLayerType : {type}");
        if (type is not ("DetectionOutput" or "Region"))
            Log.Info($"Unknown output layer type: {type}");
        // A DetectionOutput network must have a single output, with seven values to a row. Region
        // outputs may be several, each row as long as its matrix is wide: 80 classes make 5 + 80 =
        // 85 values.
        var candidates = (type, outs) switch
        {
            ("DetectionOutput", [var only]) => Rows(only, 7).Select(row => Detection.FromCorners(row, frame.Size())),
            ("Region", _) => outs.SelectMany(output => Rows(output, output.Cols))
                .Select(row => Detection.FromRegion(row, frame.Size())),
            _ => [],
        };
        // A list, because NMSBoxes answers with positions in it; boxes and scores are drawn from
        // the same list and so stay in step.
        var found = candidates.Where(each => each.Score > confThreshold).ToList();
        var (boxes, scores) = (found.Select(each => each.Box), found.Select(each => each.Score));
        // Classes are not passed, so a box can also give way to a stronger one of another class.
        CvDnn.NMSBoxes(boxes, scores, confThreshold, nmsThreshold, out var indices);
        var kept = Array.ConvertAll(indices, index => found[index]);
        foreach (var (classId, conf, box) in kept)
            drawPred(classId, conf, box.Left, box.Top, box.Right, box.Bottom, frame);
        return kept;

        static IEnumerable<float[]> Rows(Mat output, int length) => output.AsSpan<float>().ToArray().Chunk(length);
    }

    protected override void Start()
    {
        OpenCVCaffeExample();
        OpenCVYoloV3Example();
    }

    static string[] getOutputsNames(Net net) => [.. net.GetUnconnectedOutLayersNames().OfType<string>()];

    /// <summary>The binding has no call for a layer's type, but the network's drawing of itself gives it under the name.</summary>
    static string[] getOutputsTypes(Net net)
    {
        var graph = net.Dump();
        // Looks for the name after a quote or bar, then a literal backslash and n, then the type:
        // "out\nRegion" gives Region. Without a match the type is empty, and postprocess logs it
        // as unknown.
        return Array.ConvertAll(
            getOutputsNames(net),
            name => Regex.Match(graph, $@"[""|]{Regex.Escape(name)}\\n(\w+)").Groups[1].Value
        );
    }

    /// <summary>Only some networks have this second input, and the binding can tell only by trying it.</summary>
    static bool OfferImageInfo(Net net, Size size)
    {
        using var info = Mat.FromArray(size.Height, size.Width, 1.6f);
        // FromArray gives a column of three values, and this turns it into one row.
        using var row = info.Reshape(1, 1);
        try
        {
            net.SetInput(row, "im_info");
            return true;
        }
        catch (OpenCVException)
        {
            return false;
        }
    }

    void drawPred(int classId, float conf, int left, int top, int right, int bottom, Mat frame)
    {
        Cv2.Rectangle(frame, new Point(left, top), new Point(right, bottom), new(0, 255, 0, 255), thickness: 2);
        var label = YOLOV3ClassNames?.ElementAtOrDefault(classId) is { } name ? $"{name}: {conf}" : $"{conf}";
        Cv2.PutText(frame, label, new(left, Math.Max(top, 0)), HersheyFonts.HersheySimplex, 0.5, new(0, 0, 0, 255));
    }

    string[]? readClassNames(string name)
    {
        try
        {
            // Throwing here sends a missing file down the same path as an unreadable one, since
            // FileNotFoundException is an IOException.
            return File.ReadAllLines(Find(name) ?? throw new FileNotFoundException($"{name} is not packaged."));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info(error.Message);
            return null;
        }
    }

    Mat? ReadPictureOrComplain(string name)
    {
        var picture = ReadPicture(name);
        if (picture is null)
            Log.Info("NO FILE");
        return picture;
    }

    Net? ReadNet(string model, string config)
    {
        try
        {
            // Loading is tried only when both files are found; a failure inside OpenCV is logged
            // and gives null as well.
            return (Find(model), Find(config)) is ({ } weights, { } layers) ? CvDnn.ReadNet(weights, layers) : null;
        }
        catch (OpenCVException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
