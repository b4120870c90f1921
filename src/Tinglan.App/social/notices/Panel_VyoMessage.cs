namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_VyoMessage() : UIPanel(PageStatu.VyoMessage)
{
    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("炫圈消息", out mButton_Return, new Node());
}
