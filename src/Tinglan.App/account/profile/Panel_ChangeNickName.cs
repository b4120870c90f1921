namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_ChangeNickName() : UIPanel(PageStatu.ChangeNickName)
{
    public void ChangeName(UserInfoData userInfoData) { }

    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("修改昵称", out mButton_Return, new Node());
}
