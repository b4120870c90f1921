namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_MyFriends() : UIPanel(PageStatu.MyFriends)
{
    public void InitPanel(bool isSelectGive) { }

    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("我的炫友", out mButton_Return, new Node());
}
