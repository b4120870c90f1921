/*
 * Wraps a WebView with a load routine that can be stopped and a display of its state. Load
 * replaces a load still in progress, and the view's Changed signal drives ShowState.
 */
namespace Tinglan.App;

/// <summary>A web view that says when it is still loading and when it cannot show its page.</summary>
sealed partial class WebPane : View
{
    public const string TemplatePath = "Web/WebPane";

    Routine? loading;

    public static WebPane CreateUnder(Node parent) => Stage.Templates.Instantiate<WebPane>(TemplatePath, parent);

    public void Load(string address)
    {
        loading?.Stop();
        loading = Run(() => webView.Load(address));
    }

    public void StopLoading()
    {
        loading?.Stop();
        webView.StopLoading();
    }

    /// <summary>
    /// Destroys the node, so the pane cannot be used again and its owner has to create another.
    /// </summary>
    public void Close()
    {
        StopLoading();
        Node.Destroy();
    }

    protected override void Awake() => webView.Changed += ShowState;

    void ShowState()
    {
        go_Unreachable.Active = webView.State == WebPageState.Unreachable;
        go_NoBrowser.Active = webView.State == WebPageState.Dead;
        // Spins only until the view has a texture, and never beside a failure message.
        spinner.Active = webView.Texture is null && !go_Unreachable.Active && !go_NoBrowser.Active;
    }
}
