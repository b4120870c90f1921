namespace Tinglan.App;

#pragma warning disable CS8981 // The lower-case name is no keyword.

/// <summary>Keeps its node upright and facing forward however the head turns, so that what hangs from it hangs down.</summary>
sealed class lookat : Component
{
    Vector3 targetVector;

    protected override void Start() => targetVector = new(0, 0, 100);

    protected override void Update() => ((Spatial)Node).Rotation = Spatial.LookRotation(targetVector, Vector3.UnitY);
}
