namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_PersonalPanel() : UIPanel(PageStatu.PersonalPanel)
{
    public readonly Signal OnUserSighOut = new();

    public void ShowUserData() { }

    public void UpdateAuth() { }

    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("个人设置", out mButton_Return, new Node());
}
