namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_PublishShowCircle() : UIPanel(PageStatu.PublishShowCircle)
{
    public void ShowSelectedCollections(List<UserCollectionData> selectedUserCollectionList) { }

    public void ShowSelectedCollections(CollectionDetailData_My collectionItem_My_Data) { }

    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("发布炫圈", out mButton_Return, new Node());
}
