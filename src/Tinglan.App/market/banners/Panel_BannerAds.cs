namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_BannerAds() : UIPanel(PageStatu.BannerAds)
{
    public void InitData(string? url) { }

    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("活动详情", out mButton_Return, new Node());
}
