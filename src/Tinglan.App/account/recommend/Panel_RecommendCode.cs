namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_RecommendCode() : UIPanel(PageStatu.RecommendCode)
{
    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("推荐码", out mButton_Return, new Node());
}
