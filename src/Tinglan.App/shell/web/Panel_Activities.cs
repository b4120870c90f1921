namespace Tinglan.App;

/// <summary>The activities tab: one web view, loaded anew at every show with the token of that moment.</summary>
sealed class Panel_Activities() : UIPanel(PageStatu.Activities)
{
    public readonly WebPane pane = new();

    string webPage = "";

    public void InitPanel() => pane.Load(webPage);

    protected override Node Build() => Sheet(pane.Node.Spaced(bottom: Space.BottomBar).Inactive());

    protected override void OnShowStarted()
    {
        pane.Node.Active = true;
        webPage = WebPages.Activities;
        InitPanel();
    }

    protected override void OnHideCompleted()
    {
        if (IsOpen)
            return;
        pane.StopLoading();
        pane.Node.Active = false;
    }
}
