namespace Tinglan.Vision;

/// <summary>Finds the 84 landmarks of the face in a box, among the 468 points of a face-mesh network.</summary>
sealed class LandmarkEstimator(Network network) : IDisposable
{
    public const int Side = 192;

    // The network was trained on faces with this much room around them.
    const float CropOverBox = 1.5f;

    // csharpier-ignore
    static readonly int[] MeshPoints =
    [
        67, 103, 54, 21, 162, 127, 234, 93, 132, 58, 172, 136, 150, 149, 176, 148, 152, // contour, down to the chin
        377, 400, 378, 379, 365, 397, 288, 361, 323, 454, 356, 389, 251, 284, 332, 297, // and up again
        70, 63, 105, 66, 107, 336, 296, 334, 293, 300, // brows
        168, 197, 5, 4, 75, 97, 2, 326, 305, // nose
        33, 160, 158, 133, 153, 144, 362, 385, 387, 263, 373, 380, // eyes
        61, 39, 37, 0, 267, 269, 291, 405, 314, 17, 84, 181, 78, 82, 13, 312, 308, 317, 14, 87, // lips
    ];

    /// <returns>The landmarks, and the probability that the box holds a face at all.</returns>
    public (Landmarks Face, float Score) Estimate(Mat rgba, Square box)
    {
        var inputToImage =
            Matrix3x2.CreateTranslation(new Vector2(-Side / 2f))
            * Matrix3x2.CreateScale(box.Side * CropOverBox / Side)
            * Matrix3x2.CreateRotation(box.Roll)
            * Matrix3x2.CreateTranslation(box.Centre);
        network.Look(rgba, inputToImage, Side, black: 0);
        var mesh = network.Values;
        var points = new Vector2[MeshPoints.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector2.Transform(new Vector2(mesh[(MeshPoints[i] * 3)..]), inputToImage);
        return (new Landmarks(points), Network.Probability(network.Logits[0]));
    }

    public void Dispose() => network.Dispose();
}
