namespace Tinglan.Vision;

/// <summary>Tells a talking mouth from a still one by how much its opening has varied over the last frames.</summary>
public sealed class MouthMovementDetector
{
    const int Frames = 10;
    const float LeastRange = 0.05f;

    readonly Queue<float> openings = [];

    public bool IsMoving { get; private set; }

    public void Detect(Landmarks face)
    {
        openings.Enqueue(FaceShape.Of(face).MouthOpening);
        if (openings.Count > Frames)
            openings.Dequeue();
        IsMoving = openings.Max() - openings.Min() > LeastRange;
    }
}
