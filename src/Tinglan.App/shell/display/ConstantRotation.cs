namespace Tinglan.App;

/// <summary>Turns its object about the object's own up axis.</summary>
sealed class ConstantRotation : Component
{
    /// <summary>In degrees a second.</summary>
    public float rotationSpeed { get; init; } = 10;

    protected override void Update() => Node.Expect<Spatial>().Rotate(Vector3.UnitY, rotationSpeed * Clock.DeltaTime);
}
