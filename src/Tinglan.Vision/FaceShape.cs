namespace Tinglan.Vision;

/// <summary>The distances that an expression changes, as parts of the distance between the eyes.</summary>
/// <param name="BrowHeight">From the inner ends of the brows down to the eyes.</param>
/// <param name="CornerLift">How far the corners of the mouth lie above the middle of the lips.</param>
public readonly record struct FaceShape(
    float BrowHeight,
    float EyeOpening,
    float MouthWidth,
    float MouthOpening,
    float CornerLift
)
{
    public static FaceShape Of(Landmarks face)
    {
        var across = (face.RightEye - face.LeftEye) / MathF.Pow(face.EyeDistance, 2);
        var down = new Vector2(-across.Y, across.X);
        return new(
            BrowHeight: (Drop(4, 22) + Drop(5, 25)) / 2,
            EyeOpening: (Drop(21, 23) + Drop(26, 30)) / 2,
            MouthWidth: Vector2.Dot(face.Inner[37] - face.Inner[31], across),
            MouthOpening: Drop(45, 49),
            CornerLift: (Drop(31, 45) + Drop(37, 49)) / 2
        );

        float Drop(int from, int to) => Vector2.Dot(face.Inner[to] - face.Inner[from], down);
    }

    /// <summary>The squared difference, with each distance weighed by how much it varies from face to face.</summary>
    internal float DifferenceTo(FaceShape other) =>
        MathF.Pow((BrowHeight - other.BrowHeight) / 0.05f, 2)
        + MathF.Pow((EyeOpening - other.EyeOpening) / 0.04f, 2)
        + MathF.Pow((MouthWidth - other.MouthWidth) / 0.08f, 2)
        + MathF.Pow((MouthOpening - other.MouthOpening) / 0.1f, 2)
        + MathF.Pow((CornerLift - other.CornerLift) / 0.04f, 2);
}
