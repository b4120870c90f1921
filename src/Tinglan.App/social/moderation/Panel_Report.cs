namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_Report() : UIPanel(PageStatu.Report)
{
    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("举报", out mButton_Return, new Node());
}
