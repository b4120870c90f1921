namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_RealNameAuth() : UIPanel(PageStatu.RealNameAuth)
{
    public void RealNameAuth(UserInfoData userInfoData) { }

    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("实名认证", out mButton_Return, new Node());
}
