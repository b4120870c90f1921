namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_CancelAccount() : UIPanel(PageStatu.CancelAccount)
{
    public void ShowPhone(UserInfoData userInfoData) { }

    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("注销账号", out mButton_Return, new Node());
}
