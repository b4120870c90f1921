namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_VyoMessageDetail() : UIPanel(PageStatu.VyoMessageDetail)
{
    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("动态详情", out mButton_Return, new Node());
}
