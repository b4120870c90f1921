namespace Tinglan.Vision;

/// <summary>How a head is turned, in degrees: clockwise, downwards and to the picture's left are positive.</summary>
/// <param name="Box">The corners of a cube around the head in the picture: its front four, then its back four.</param>
public sealed record HeadPose(float Roll, float Pitch, float Yaw, Point2f[] Box);

/// <summary>Fits an average head to the landmarks.</summary>
public sealed class HeadPoseEstimator
{
    // Only points that no expression moves. Millimetres from the tip of the nose, with x right, y down and z away.
    static readonly (int Inner, Point3f Place)[] AverageHead =
    [
        (10, new(0, -37, 23)),
        (13, new(0, 0, 0)),
        (14, new(-13, 5, 18)),
        (16, new(0, 11, 15)),
        (18, new(13, 5, 18)),
        (19, new(-44, -33, 44)),
        (22, new(-17, -31, 38)),
        (25, new(17, -31, 38)),
        (28, new(44, -33, 44)),
    ];
    static readonly Point3f[] Model = [.. AverageHead.Select(point => point.Place)];
    static readonly Point3f[] Cube = Wireframe.Cube(corner: new(-80, -80, 0), new(160, 160, 160));

    Pinhole camera = Pinhole.For(new Size(720, 1280));

    public void SetCameraSize(int width, int height) => camera = Pinhole.For(new Size(width, height));

    /// <summary>Null when the landmarks fit no head.</summary>
    public HeadPose? Solve(Mat landmarks)
    {
        var face = Landmarks.From(landmarks);
        Point2f[] seen = [.. AverageHead.Select(point => face.Inner[point.Inner].ToPoint())];
        if (camera.Solve(Model, seen) is not { } pose)
            return null;
        Cv2.Rodrigues(pose.rvec, out var r, out _);
        return new(
            Roll: Degrees(Math.Atan2(r[1, 0], r[0, 0])),
            Pitch: Degrees(Math.Atan2(r[2, 1], r[2, 2])),
            Yaw: Degrees(Math.Asin(Math.Clamp(-r[2, 0], -1, 1))),
            camera.Project(Cube, pose)
        );

        static float Degrees(double radians) => (float)double.RadiansToDegrees(radians);
    }
}
