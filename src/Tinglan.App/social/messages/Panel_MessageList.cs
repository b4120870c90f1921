namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_MessageList() : UIPanel(PageStatu.MessageList)
{
    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("消息", out mButton_Return, new Node());
}
