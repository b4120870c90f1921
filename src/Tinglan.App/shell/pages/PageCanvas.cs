namespace Tinglan.App;

/// <summary>The two tagged objects that the page manager looks for in every scene it serves.</summary>
static class PageCanvas
{
    public const string CanvasTag = "MainCanvas";
    public const string LayoutTag = "Layout";

    /// <summary>Toasts and the overlay are added to the canvas, and so come to lie above all of the layout.</summary>
    public static Canvas Around(Node layout) =>
        new Canvas { layout.With(node => node.Tag = LayoutTag) }.With(node => node.Tag = CanvasTag);
}
