namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_AboutPlatform() : UIPanel(PageStatu.AboutPlatform)
{
    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("关于平台", out mButton_Return, new Node());
}
