/*
 * Stacks the web view with a spinner and two failure messages; the messages start inactive, and
 * ShowState decides which of the three is visible.
 */
namespace Tinglan.App;

sealed partial class WebPane
{
    public WebView webView;
    public Node spinner;
    public Node go_Unreachable;
    public Node go_NoBrowser;

    protected override Node Build() =>
        new()
        {
            new Spinner(Ink.Gold).Square(96).Centered().As(out spinner),
            EmptyState("wifi-off", "网页暂时无法打开\n请检查网络后再试").Inactive().As(out go_Unreachable),
            EmptyState("globe", "网页组件未能运行\n请确认已安装 Chromium 后再试").Inactive().As(out go_NoBrowser),
            new WebView().As(out webView),
        };
}
