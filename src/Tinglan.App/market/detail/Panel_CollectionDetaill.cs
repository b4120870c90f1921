namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_CollectionDetaill() : UIPanel(PageStatu.CollectionDetail)
{
    public void InitData(int collectionId) { }

    public void SubmitOrder(string giveMemberId, Action? callBack) { }

    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("藏品详情", out mButton_Return, new Node());
}
