namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_AddFriends() : UIPanel(PageStatu.AddFriends)
{
    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("添加炫友", out mButton_Return, new Node());
}
