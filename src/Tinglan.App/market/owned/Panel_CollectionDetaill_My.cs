namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_CollectionDetaill_My() : UIPanel(PageStatu.CollectionDetaill_My)
{
    public void InitData(CollectionItem_My_Data collectionItem_My_Data) { }

    public void InitDataByOrderId(CollectionItem_My_Data collectionItem_My_Data, string orderId) { }

    public void InitDataFromVyoMoment(CollectionItem_My_Data collectionItem_My_Data, int userId) { }

    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("藏品详情", out mButton_Return, new Node());
}
