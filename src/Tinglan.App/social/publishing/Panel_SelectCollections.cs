namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_SelectCollections() : UIPanel(PageStatu.SelectCollections)
{
    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("选择藏品", out mButton_Return, new Node());
}
