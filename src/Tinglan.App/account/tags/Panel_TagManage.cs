namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_TagManage() : UIPanel(PageStatu.TagManage)
{
    public void InitPanel() { }

    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("标签管理", out mButton_Return, new Node());
}
