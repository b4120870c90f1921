/*
 * Reads the eyes, mouth, smile, light and expression off the landmarks of one face. Both estimates
 * first have FaceShape reduce the points to a few measures. The attributes hold these against
 * fixed limits, while the expressions weigh how far they lie from seven typical shapes. Only the
 * light is read from pixels, so the image must be the one the landmarks were found in.
 */
namespace Tinglan.Vision;

/// <summary>Rough readings of a face for debugging. They are rules of thumb over the landmarks, not trained models.</summary>
public static class FaceTraits
{
    static readonly (string Label, FaceShape Shape)[] Expressions =
    [
        ("Neutral", new(0.36f, 0.15f, 0.78f, 0.01f, 0)),
        ("Happy", new(0.36f, 0.13f, 0.96f, 0.15f, 0.09f)),
        ("Sad", new(0.39f, 0.12f, 0.76f, 0.01f, -0.07f)),
        ("Surprise", new(0.47f, 0.21f, 0.7f, 0.35f, 0)),
        ("Fear", new(0.43f, 0.21f, 0.88f, 0.17f, -0.04f)),
        ("Disgust", new(0.29f, 0.09f, 0.8f, 0.1f, -0.05f)),
        ("Angry", new(0.26f, 0.15f, 0.72f, 0.01f, -0.01f)),
    ];

    public static (string Name, string Value)[] EstimateAttributes(Mat rgba, Landmarks face)
    {
        var shape = FaceShape.Of(face);
        return
        [
            ("Eyes", shape.EyeOpening > 0.07f ? "open" : "closed"),
            ("Mouth", shape.MouthOpening > 0.06f ? "open" : "closed"),
            ("Smile", shape.CornerLift > 0.04f && shape.MouthWidth > 0.85f ? "yes" : "no"),
            ("Light", Brightness(rgba, face) > 70 ? "good" : "dim"),
        ];
    }

    /// <summary>The seven expressions, each the more probable the nearer the face is to its typical shape.</summary>
    public static (string Label, float Probability)[] EstimateExpression(Landmarks face)
    {
        var shape = FaceShape.Of(face);
        var differences = Array.ConvertAll(Expressions, expression => shape.DifferenceTo(expression.Shape));
        // Measured from the smallest difference, the nearest expression weighs exp(0) = 1, so the
        // sum below cannot be zero. One that differs by 2 more weighs exp(-1), about 0.37.
        var weights = Array.ConvertAll(differences, difference => MathF.Exp((differences.Min() - difference) / 2));
        return [.. Expressions.Select((expression, i) => (expression.Label, weights[i] / weights.Sum()))];
    }

    static double Brightness(Mat rgba, Landmarks face)
    {
        // A face may hang over the edge, and OpenCV refuses a part that reaches outside the image.
        // With nothing left inside, the brightness is 0 and the light reads "dim".
        var box = face.Box.Upright.Intersect(new Rect(0, 0, rgba.Width, rgba.Height));
        if (box.Width <= 0 || box.Height <= 0)
            return 0;
        using var part = rgba[box];
        var mean = part.Mean();
        return (mean.Val0 + mean.Val1 + mean.Val2) / 3;
    }
}
