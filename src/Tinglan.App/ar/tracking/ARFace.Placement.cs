using OpenCvSharp;
using Tinglan.Vision;

namespace Tinglan.App;

sealed partial class ARFace
{
    // The eyes, the tip of the nose and the point under it, on a head that looks along its own z.
    static readonly Point3f[] objectPoints = [new(-34, 90, 83), new(34, 90, 83), new(0, 50, 117), new(0, 32, 97)];

    // OpenCV is right-handed and the engine left-handed: the head's z and the camera's y are mirrored between them.
    static readonly Matrix4x4 invertYM = Matrix4x4.CreateScale(1, -1, 1);
    static readonly Matrix4x4 invertZM = Matrix4x4.CreateScale(1, 1, -1);

    Pinhole? pinhole;
    double[]? rvec;
    double[]? tvec;
    ARUtils.PoseData oldPoseData;

    /// <param name="newFace">Another face than the last one: its effect is put in place at once, not slid over.</param>
    void FollowPose(Landmarks face, bool newFace)
    {
        Vector2[] imagePoints = [face.LeftEye, face.RightEye, face.NoseTip, face.UnderNose];
        // A failed solve leaves no guess, so the next frame starts afresh; so does a face that was not followed.
        var guess = newFace || rvec is null || tvec is null ? null : new Pose(rvec, tvec);
        var solved = pinhole!.Solve(objectPoints, Array.ConvertAll(imagePoints, Wireframe.ToPoint), guess);
        (rvec, tvec) = (solved?.rvec, solved?.tvec);
        if (rvec is null || tvec is null)
            return;
        mARGameObject.Active = true;
        var poseData = ARUtils.ConvertRvecTvecToPoseData(rvec, tvec);
        if (!poseData.IsCloseTo(oldPoseData))
            oldPoseData = poseData;
        var transformationM =
            Matrix4x4.CreateFromQuaternion(oldPoseData.rot) * Matrix4x4.CreateTranslation(oldPoseData.pos);
        var ARM = invertZM * transformationM * invertYM * ARCamera.LocalToWorld;
        ARUtils.SetTransformFromMatrix(mARGameObject, ARM, jump: newFace);
    }
}
