using OpenCvSharp.Dnn;

namespace Tinglan.Vision;

/// <summary>Finds faces with a single-shot network that weighs one candidate box for each of its fixed anchors.</summary>
sealed class FaceDetector(Network network) : IDisposable
{
    const int Side = 128;
    const int ValuesPerAnchor = 16;
    const float LeastScore = 0.6f;
    const float MostOverlap = 0.3f;

    static readonly Vector2[] Anchors = [.. Grid(cells: 16, perCell: 2), .. Grid(cells: 8, perCell: 6)];

    /// <summary>The faces with a side in that range, the surest first.</summary>
    /// <param name="pyramid">Looks closer when the whole image shows none, which finds smaller faces.</param>
    public IEnumerable<Rect> Detect(Mat grey, int minSize, int maxSize, bool pyramid)
    {
        var found = Candidates(grey, Math.Max(grey.Width, grey.Height)).Where(Fits).ToList();
        if (found.Count == 0 && pyramid)
            found.AddRange(Candidates(grey, Math.Max(grey.Width, grey.Height) * 9 / 16).Where(Fits));
        if (found.Count == 0)
            return [];
        CvDnn.NMSBoxes(found.Select(face => face.Box), found.Select(face => face.Score), 0, MostOverlap, out var kept);
        return kept.Select(index => found[index].Box);

        bool Fits((Rect Box, float Score) face) => face.Box.Width >= minSize && face.Box.Width <= maxSize;
    }

    public void Dispose() => network.Dispose();

    static IEnumerable<Vector2> Grid(int cells, int perCell) =>
        Enumerable
            .Range(0, cells * cells * perCell)
            .Select(i => new Vector2(i / perCell % cells + 0.5f, i / perCell / cells + 0.5f) * Side / cells);

    /// <summary>Where windows start that cover a length, each overlapping the next by half or more.</summary>
    static IEnumerable<float> WindowStarts(int length)
    {
        var spare = length - Side;
        var steps = (int)Math.Ceiling(spare * 2.0 / Side);
        return steps <= 0 ? [spare / 2f] : Enumerable.Range(0, steps + 1).Select(i => (float)spare * i / steps);
    }

    /// <summary>Scans the image in square windows of that side.</summary>
    List<(Rect Box, float Score)> Candidates(Mat grey, int window)
    {
        var scale = Math.Max(1f, window) / Side;
        using var small = new Mat();
        var size = new Size(Math.Max(1, grey.Width / scale), Math.Max(1, grey.Height / scale));
        Cv2.Resize(grey, small, size, interpolation: InterpolationFlags.Area);
        var found = new List<(Rect, float)>();
        foreach (var top in WindowStarts(small.Height))
        foreach (var left in WindowStarts(small.Width))
        {
            network.Look(small, Matrix3x2.CreateTranslation(left, top), Side, black: -1);
            var logits = network.Logits;
            for (var i = 0; i < Anchors.Length; i++)
            {
                if (Network.Probability(logits[i]) is not (>= LeastScore and var score))
                    continue;
                var box = network.Values[(i * ValuesPerAnchor)..];
                var centre = Anchors[i] + new Vector2(left + box[0], top + box[1]);
                found.Add((new Square(centre * scale, Math.Max(box[2], box[3]) * scale).Upright, score));
            }
        }
        return found;
    }
}
