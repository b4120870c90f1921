using OpenCvSharp;

namespace Tinglan.App;

/// <summary>An object that a network has found, read from a row whose places are parts of the picture's sides.</summary>
readonly record struct Detection(int ClassId, float Score, Rect Box)
{
    /// <summary>The row is: image, class, score, left, top, right, bottom.</summary>
    public static Detection FromCorners(float[] row, Size picture)
    {
        var (left, top) = ((int)(row[3] * picture.Width), (int)(row[4] * picture.Height));
        var (right, bottom) = ((int)(row[5] * picture.Width), (int)(row[6] * picture.Height));
        return new((int)row[1], row[2], new(left, top, right - left + 1, bottom - top + 1));
    }

    /// <summary>The row is: centre x and y, width, height, one value unused, then a score for each class.</summary>
    public static Detection FromRegion(float[] row, Size picture)
    {
        var scores = row[5..];
        var (width, height) = ((int)(row[2] * picture.Width), (int)(row[3] * picture.Height));
        var (left, top) = ((int)(row[0] * picture.Width) - width / 2, (int)(row[1] * picture.Height) - height / 2);
        return new(Array.LastIndexOf(scores, scores.Max()), scores.Max(), new(left, top, width, height));
    }
}
