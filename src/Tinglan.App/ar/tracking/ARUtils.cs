namespace Tinglan.App;

/// <summary>The mathematics between a solved head pose and a node that follows it.</summary>
static class ARUtils
{
    /// <summary>The part of its way that a follower covers in a frame, per second of that frame.</summary>
    public static float smooth = 18;

    public static Vector3 ConvertTvecToPos(double[] tvec) => ToVector(tvec) ?? Vector3.Zero;

    public static Quaternion ConvertRvecToRot(double[] rvec) =>
        ToVector(rvec) switch
        {
            null => Quaternion.Zero,
            { } axis when axis.Length() < 1e-5f => Quaternion.Identity,
            { } axis => Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), axis.Length()),
        };

    public static PoseData ConvertRvecTvecToPoseData(double[] rvec, double[] tvec) =>
        new(ConvertTvecToPos(tvec), ConvertRvecToRot(rvec));

    /// <summary>Moves the node one frame's step towards the position and rotation in the matrix.</summary>
    /// <param name="jump">Goes the whole way at once.</param>
    public static void SetTransformFromMatrix(Spatial transform, Matrix4x4 matrix, bool jump = false)
    {
        if (transform.LocalPosition == Vector3.Zero)
            transform.LocalPosition = new(0.01f);
        if (transform.LocalRotation is { X: 0, Y: 0, Z: 0 })
            transform.LocalRotation = Quaternion.Normalize(new(0.01f, 0.01f, 0.01f, 0.01f));
        var step = jump ? 1 : Math.Clamp(smooth * Stage.Current.Clock.DeltaTime, 0, 1);
        var rotation = Spatial.LookRotation(matrix.Z.AsVector3(), matrix.Y.AsVector3());
        transform.LocalPosition = Vector3.Lerp(transform.LocalPosition, matrix.Translation, step);
        transform.LocalRotation = Quaternion.Normalize(Quaternion.Slerp(transform.LocalRotation, rotation, step));
    }

    /// <summary>An OpenGL projection for a calibrated camera. As there, and unlike the engine's, it is for column vectors.</summary>
    public static Matrix4x4 CalculateProjectionMatrixFromCameraMatrixValues(
        float fx,
        float fy,
        float cx,
        float cy,
        float width,
        float height,
        float near,
        float far
    ) =>
        Matrix4x4.Create(
            new Vector4(2 * fx / width, 0, 1 - 2 * cx / width, 0),
            new Vector4(0, 2 * fy / height, 2 * cy / height - 1, 0),
            new Vector4(0, 0, -(far + near) / (far - near), -2 * far * near / (far - near)),
            new Vector4(0, 0, -1, 0)
        );

    static Vector3? ToVector(double[] values) =>
        values is [var x, var y, var z, ..] ? new Vector3((float)x, (float)y, (float)z) : null;

    public readonly record struct PoseData(Vector3 pos, Quaternion rot)
    {
        public bool IsCloseTo(PoseData other) =>
            Vector3.Distance(pos, other.pos) < 1e-5f && Quaternion.Dot(rot, other.rot) > 0.999999f;
    }
}
