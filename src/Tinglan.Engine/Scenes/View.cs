namespace Tinglan.Engine.Scenes;

/// <summary>A component that builds the node it sits on: a page, a cell, a dialog. The node is named after it.</summary>
public abstract class View : Component
{
    /// <summary>Runs once, when the view is first used as a node.</summary>
    protected abstract Node Build();

    private protected sealed override Node BuildNode() => Build();
}
