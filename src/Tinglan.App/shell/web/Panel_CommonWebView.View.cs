/*
 * Lays out a titled page whose empty webViewRoot receives the WebPane that InitPanel creates.
 */
namespace Tinglan.App;

sealed partial class Panel_CommonWebView
{
    public Button mButton_Return;
    public Text mText_Title;
    public Node webViewRoot;

    protected override Node Build() =>
        Page(Label("", Font.Title).As(out mText_Title), out mButton_Return, new Node().As(out webViewRoot));
}
