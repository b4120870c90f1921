namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_ShieldList() : UIPanel(PageStatu.ShieldList)
{
    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("屏蔽列表", out mButton_Return, new Node());
}
