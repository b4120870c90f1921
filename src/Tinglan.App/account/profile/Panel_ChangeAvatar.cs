namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_ChangeAvatar() : UIPanel(PageStatu.ChangeAvatar)
{
    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("更换头像", out mButton_Return, new Node());
}
