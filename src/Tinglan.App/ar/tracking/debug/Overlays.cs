/*
 * Writes text and lines straight into the picture it is given, over the pixels that are there.
 * ARFace calls it between analysing a frame and uploading it as the texture. Places are fractions
 * of the picture's size plus fixed steps in pixels.
 */
using OpenCvSharp;
using Tinglan.Vision;

namespace Tinglan.App;

/// <summary>Draws what the tracker sees into the camera's RGBA picture.</summary>
static class Overlays
{
    static readonly Scalar White = Scalar.All(255);
    /// <summary>
    /// The channels are in RGBA order, not OpenCV's usual BGR, and the last 255 keeps the mark
    /// opaque.
    /// </summary>
    static readonly Scalar Red = new(255, 0, 0, 255);

    /// <param name="line">Counted from the bottom.</param>
    public static void Time(Mat picture, string name, long milliseconds, int line) =>
        Write(picture, $"{name} Time : {milliseconds} ms", picture.Width * 3 / 5, picture.Height - 10 - 20 * line);

    public static void Score(Mat picture, float score) =>
        Write(picture, $"Score : {score * 100:F2} % ", picture.Width / 10, picture.Height - 10);

    public static void Pose(Mat picture, float roll, float pitch, float yaw, Point2f[] box)
    {
        var origin = new Point(picture.Width * 8 / 10, 70);
        var turn =
            Matrix4x4.CreateRotationX(float.DegreesToRadians(pitch))
            * Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw))
            * Matrix4x4.CreateRotationZ(float.DegreesToRadians(roll));
        // Each row is a turned axis, drawn without its depth. Picture y grows downwards, so the
        // negated Y points up: with all angles at zero the lines go 50 pixels right, 50 up, and
        // nowhere for Z.
        foreach (var axis in (Vector4[])[turn.X, -turn.Y, -turn.Z])
            Cv2.Line(picture, origin, origin + new Point(50 * axis.X, 50 * axis.Y), White, 2, LineTypes.AntiAlias);
        Wireframe.Draw(picture, box, White, White, White, thickness: 2);
    }

    public static void Expression(Mat picture, (string Label, float Probability)[] expressions)
    {
        foreach (var (line, (label, probability)) in expressions.Index())
        {
            // Labels that tie for the highest value all turn red. Max would throw on an empty
            // array, but then this loop has no pass.
            var colour = probability == expressions.Max(each => each.Probability) ? Red : White;
            var (x, y) = (picture.Width / 20, picture.Height / 20 + 25 * line);
            Write(picture, $"{label} : {probability:F3}", x, y, scale: 0.85, colour);
        }
    }

    static void Write(Mat picture, string text, int x, int y, double scale = 0.5, Scalar? colour = null) =>
        Cv2.PutText(
            picture,
            text,
            new(x, y),
            HersheyFonts.HersheySimplex,
            scale,
            colour ?? White,
            2,
            LineTypes.AntiAlias
        );
}
