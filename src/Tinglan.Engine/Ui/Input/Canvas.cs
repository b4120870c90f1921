namespace Tinglan.Engine.Ui;

/// <summary>The input switch of a <see cref="Canvas"/>: while it is disabled, the pointer finds nothing there.</summary>
public sealed class Raycaster : Component;

/// <summary>The root of a scene's controls.</summary>
public sealed class Canvas : Node
{
    public Canvas() => Raycaster = Attach(new Raycaster());

    public Raycaster Raycaster { get; }

    internal override Node? HitTest(Vector2 point) => Raycaster.Enabled ? base.HitTest(point) : null;
}
