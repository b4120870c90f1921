namespace Tinglan.Vision;

/// <summary>Where a model stands before the camera, which looks along z with y down.</summary>
/// <param name="rvec">The rotation's axis, as long as its angle in radians.</param>
/// <param name="tvec">The translation.</param>
public sealed record Pose(double[] rvec, double[] tvec);

/// <summary>A camera without distortion that looks at the middle of its picture.</summary>
public sealed class Pinhole(double focalLength, Size picture)
{
    readonly double[] distCoeffs = new double[4];
    readonly double[,] camMatrix =
    {
        { focalLength, 0, picture.Width / 2.0 },
        { 0, focalLength, picture.Height / 2.0 },
        { 0, 0, 1 },
    };

    /// <summary>The usual guess for a camera that was never calibrated.</summary>
    public static Pinhole For(Size picture) => new(Math.Max(picture.Width, picture.Height), picture);

    /// <summary>The angles in degrees under which a picture this many times as large is seen, about the same axis.</summary>
    public (double X, double Y) FieldOfView(double scale)
    {
        var size = new Size(picture.Width * scale, picture.Height * scale);
        Cv2.CalibrationMatrixValues(camMatrix, size, 0, 0, out var fovx, out var fovy, out _, out _, out _);
        return (fovx * Centring(size.Width, camMatrix[0, 2]), fovy * Centring(size.Height, camMatrix[1, 2]));

        // OpenCV leaves the axis where it was, off the middle of the larger picture.
        double Centring(double side, double axis) =>
            2
            * Math.Atan(side / (2 * focalLength))
            / (Math.Atan2(axis, focalLength) + Math.Atan2(side - axis, focalLength));
    }

    /// <summary>
    /// The pose in which the model's points, four or more, are seen at those of the picture. Null when there is no
    /// finite one in front of the camera.
    /// </summary>
    /// <param name="guess">A pose close by, such as the last frame's, to refine instead of searching afresh.</param>
    public Pose? Solve(Point3f[] model, Point2f[] seen, Pose? guess = null)
    {
        double[] rvec = [.. guess?.rvec ?? new double[3]];
        double[] tvec = [.. guess?.tvec ?? new double[3]];
        try
        {
            // The iterative method cannot start from fewer than six points.
            if (guess is null)
                Cv2.SolvePnP(model, seen, camMatrix, distCoeffs, ref rvec, ref tvec, false, SolvePnPMethod.SQPNP);
            Cv2.SolvePnP(model, seen, camMatrix, distCoeffs, ref rvec, ref tvec, true, SolvePnPMethod.Iterative);
        }
        catch (OpenCVException)
        {
            return null;
        }
        return rvec.Concat(tvec).All(double.IsFinite) && tvec[2] > 0 ? new(rvec, tvec) : null;
    }

    public Point2f[] Project(Point3f[] model, Pose pose)
    {
        Cv2.ProjectPoints(model, pose.rvec, pose.tvec, camMatrix, distCoeffs, out var seen, out _);
        return seen;
    }
}
