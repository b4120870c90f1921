using OpenCvSharp.Dnn;

namespace Tinglan.Vision;

/// <summary>Finds faces with a single-shot network that weighs one candidate box for each of its fixed anchors.</summary>
/// <remarks>
/// The network sees a 128-pixel square and misses faces under about a sixth of it, so smaller faces are looked for in
/// windows over parts of the image, in two levels of smaller and smaller windows. Looking at all of them would cost
/// many times what following a face does, so a search looks at the whole image and then at only a few of those
/// windows, taking up where the last search stopped: the windows cover the image within a few searches.
/// </remarks>
sealed class FaceDetector(Network network) : IDisposable
{
    const int Side = 128;
    const int ValuesPerAnchor = 16;
    const float LeastScore = 0.6f;
    const float MostOverlap = 0.3f;

    // Past the whole image, the window sides, as shares of the image's longer side.
    static readonly float[] CloserLevels = [9 / 16f, 9 / 32f];
    const int CloserWindowsPerSearch = 2;

    static readonly Vector2[] Anchors = [.. Grid(cells: 16, perCell: 2), .. Grid(cells: 8, perCell: 6)];

    (Size Image, Window[] All) windows = (default, []);
    int nextWindow;

    /// <summary>The faces with a side in that range, the surest first.</summary>
    /// <param name="pyramid">
    /// Also looks closer when the whole image shows none, at a part of the image in each call, which finds smaller
    /// faces within a few calls.
    /// </param>
    public IEnumerable<Rect> Detect(Mat grey, int minSize, int maxSize, bool pyramid)
    {
        var found = Candidates(grey, new(Math.Max(grey.Width, grey.Height), Vector2.Zero)).Where(Fits).ToList();
        if (found.Count == 0 && pyramid)
            foreach (var window in NextWindows(grey.Size()))
                found.AddRange(Candidates(grey, window).Where(Fits));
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

    /// <summary>
    /// Where windows of that side start along a length. Each overlaps the next by a third, so that a face of up to a
    /// third of a window, which the level above misses, lies whole in one of them.
    /// </summary>
    static IEnumerable<float> WindowStarts(int length, int side)
    {
        var spare = length - side;
        var steps = (int)Math.Ceiling(spare * 1.5 / side);
        return steps <= 0 ? [spare / 2f] : Enumerable.Range(0, steps + 1).Select(i => (float)spare * i / steps);
    }

    /// <summary>The windows that this call looks at, taking up where the last one stopped.</summary>
    IEnumerable<Window> NextWindows(Size image)
    {
        if (windows.Image != image)
            (windows, nextWindow) = ((image, [.. CloserLevels.SelectMany(level => Level(image, level))]), 0);
        for (var i = 0; i < Math.Min(CloserWindowsPerSearch, windows.All.Length); i++)
        {
            yield return windows.All[nextWindow];
            nextWindow = (nextWindow + 1) % windows.All.Length;
        }
    }

    static IEnumerable<Window> Level(Size image, float share)
    {
        var side = (int)(Math.Max(image.Width, image.Height) * share);
        return from top in WindowStarts(image.Height, side)
            from left in WindowStarts(image.Width, side)
            select new Window(side, new(left, top));
    }

    /// <summary>Looks at the part of the image in that window.</summary>
    List<(Rect Box, float Score)> Candidates(Mat grey, Window window)
    {
        var scale = (float)window.Side / Side;
        var part = new Rect((int)window.Corner.X, (int)window.Corner.Y, window.Side, window.Side).Intersect(
            new Rect(0, 0, grey.Width, grey.Height)
        );
        using var cut = grey[part];
        using var small = new Mat();
        var size = new Size(Math.Max(1, part.Width / scale), Math.Max(1, part.Height / scale));
        Cv2.Resize(cut, small, size, interpolation: InterpolationFlags.Area);
        var corner = new Vector2(part.X, part.Y);
        var found = new List<(Rect, float)>();
        foreach (var top in WindowStarts(small.Height, Side))
        foreach (var left in WindowStarts(small.Width, Side))
        {
            network.Look(small, Matrix3x2.CreateTranslation(left, top), Side, black: -1);
            var logits = network.Logits;
            for (var i = 0; i < Anchors.Length; i++)
            {
                if (Network.Probability(logits[i]) is not (>= LeastScore and var score))
                    continue;
                var box = network.Values[(i * ValuesPerAnchor)..];
                var centre = Anchors[i] + new Vector2(left + box[0], top + box[1]);
                found.Add((new Square(corner + centre * scale, Math.Max(box[2], box[3]) * scale).Upright, score));
            }
        }
        return found;
    }

    /// <summary>A square part of the image, in its pixels.</summary>
    readonly record struct Window(int Side, Vector2 Corner);
}
