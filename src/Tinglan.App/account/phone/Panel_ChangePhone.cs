namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_ChangePhone() : UIPanel(PageStatu.ChangePhone)
{
    public void ShowPhone(UserInfoData userInfoData) { }

    public void ClearData() { }

    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("更换手机号", out mButton_Return, new Node());
}
