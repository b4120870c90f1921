namespace Tinglan.App;

/// <summary>The page of one owned copy, the user's own or one that somebody shows in a post.</summary>
sealed partial class Panel_CollectionDetaill_My() : UIPanel(PageStatu.CollectionDetaill_My)
{
    /// <summary>Tells the server that an owned copy is meant, not the product.</summary>
    const string jumpType = "1";
    const string LogTag = "Collection Detail >>>";

    CollectionDetailData_My? mCollectionDetailData_My => collectionDetailItem_My.mCollectionDetailData_My;

    /// <summary>The entry that the page was opened with; null once it has been cleared.</summary>
    public CollectionItem_My_Data? mCollectionItem_My_Data { get; private set; }

    /// <summary>From a tile of the gallery.</summary>
    public void InitData(CollectionItem_My_Data collectionItem_My_Data)
    {
        mCollectionItem_My_Data = collectionItem_My_Data;
        Enter(DetailRequest("id", collectionItem_My_Data.id, Session.User?.id));
    }

    /// <summary>From a notice, which knows the order and the product but not the copy.</summary>
    public void InitDataByOrderId(CollectionItem_My_Data collectionItem_My_Data, string orderId)
    {
        mCollectionItem_My_Data = collectionItem_My_Data;
        Enter(DetailRequest("orderId", orderId, Session.User?.id).LogAs(LogTag), isQuiet: true);
    }

    /// <summary>From a picture on a post by that user. It can be looked at, but neither shared nor published.</summary>
    public void InitDataFromVyoMoment(CollectionItem_My_Data collectionItem_My_Data, int userId)
    {
        mCollectionItem_My_Data = collectionItem_My_Data;
        Enter(
            DetailRequest("id", collectionItem_My_Data.id, userId).LogAs(LogTag),
            isMy: Session.User?.id == userId,
            hasActions: false
        );
    }

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += ClosePanel;
        mButton_Share.Clicked += OnShareButtonClicked;
        mButton_PublishTweet.Clicked += OnPublishTweetButtonClicked;
    }

    protected override void OnDestroy() => tex_WaittingArchive.Dispose();

    Request DetailRequest(string key, string? value, int? ownerId) =>
        Request
            .Get(URLPath.PRODUCT_DETAIL)
            .Query(key, value)
            .Query("productId", mCollectionItem_My_Data?.productId)
            .Query("jumpType", jumpType)
            .Query("userId", ownerId ?? 0)
            .WithOverlay();

    /// <param name="isQuiet">A reply without a detail gets no toast.</param>
    void Enter(Request request, bool isMy = true, bool hasActions = true, bool isQuiet = false)
    {
        scrollRect.ScrollToTop();
        mButton_Share.Active = mButton_PublishTweet.Active = mBottomBar.Active = hasActions;
        Run(async () =>
        {
            var reply = await Send(request);
            if (reply?.Data is { } data)
                ShowDetail(data.As<CollectionDetailData_My>(), isMy);
            else if (reply is not null && !isQuiet)
                Toast(NetworkTrouble);
        });
    }

    void ShowDetail(CollectionDetailData_My copy, bool isMy)
    {
        collectionDetailItem_My.SetCollectionInfos(copy, isMy);
        mLongPicsRoot.Show(copy.detailMobileHtml);
        var archivePicGO = mLongPicsRoot.Append(LongPictures.ArchiveTemplate);
        if (string.IsNullOrEmpty(copy.archiveUrl) || string.IsNullOrEmpty(copy.productHash))
            mLongPicsRoot.Fill(archivePicGO, tex_WaittingArchive);
        else
            mLongPicsRoot.Load(archivePicGO, copy.archiveUrl);
    }

    void OnShareButtonClicked()
    {
        if (mCollectionDetailData_My is { } copy)
            shareCard.Share(copy.name, copy.albumPics);
        else
            ShareCard.AskToWait();
    }

    void OnPublishTweetButtonClicked()
    {
        if (mCollectionDetailData_My is { } copy)
            Open<Panel_PublishShowCircle>(page => page.ShowSelectedCollections(copy));
    }

    void ClosePanel()
    {
        StopRoutines();
        mLongPicsRoot.StopRoutines();
        shareCard.Abandon();
        Hide(completeCallBack: ClearData);
    }

    void ClearData()
    {
        mCollectionItem_My_Data = null;
        collectionDetailItem_My.ClearInfo();
        mLongPicsRoot.Clear();
    }
}
