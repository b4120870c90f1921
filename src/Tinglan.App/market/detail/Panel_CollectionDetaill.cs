namespace Tinglan.App;

/// <summary>The page of one product: what it is, whether it is on sale, and the ways to buy, claim, give or share it.</summary>
sealed partial class Panel_CollectionDetaill() : UIPanel(PageStatu.CollectionDetail)
{
    /// <summary>Tells the server that the product is meant, not an owned copy of it.</summary>
    const string jumpType = "0";

    PresaleCountdown countdown = null!;

    CollectionDetailData? mCollectionDetailData => collectionDetailItem.mCollectionDetailData;

    public void InitData(int collectionId)
    {
        scrollRect.ScrollToTop();
        Run(() => FetchDetail(collectionId));
    }

    protected override void Start()
    {
        base.Start();
        countdown = new(this, separator: " : ");
        mButton_Return.Clicked += () => Hide(StopLoading, ClearData);
        mButton_Buy.Clicked += () => SubmitOrder("", null);
        mButton_Receive.Clicked += () => SubmitOrder("", null);
        mButton_Give.Clicked += ChooseRecipient;
        mButton_Share.Clicked += Share;
        ClearData();
    }

    async Task FetchDetail(int productId)
    {
        var reply = await Send(
            Request
                .Get(URLPath.PRODUCT_DETAIL)
                .Query("productId", productId)
                .Query("jumpType", jumpType)
                .LogAs("Collection Detail >>>")
                .WithOverlay()
        );
        if (reply?.Data is { } data)
        {
            var record = data.As<CollectionDetailData>();
            SaleRules.TakeTimes(record, data, Clock.Now);
            ShowDetail(record);
        }
        else if (reply is not null)
            Log.Info(NetworkTrouble);
    }

    void ShowDetail(CollectionDetailData record)
    {
        collectionDetailItem.SetCollectionInfos(record);
        ShowSale(record);
        mText_Price_Bottom.Value = Price.TextUnlessFree(record.price);
        mText_Price_Bottom.Active = record.price != 0;
        ShowOptional(mRawImage_PlayURL, record.playUrl);
        ShowOptional(mRawImage_descriptionUrl, record.descriptionUrl);
        ShowOptional(mRawImage_certifiedByUrl, record.certifiedByUrl);
        ShowOptional(mRawImage_issuerUrl, record.issuerUrl);
        mLongPicsRoot.Show(record.detailMobileHtml);
        RevealContent(true);
    }

    void ShowSale(CollectionDetailData record)
    {
        var sale = SaleRules.Decide(record);
        mText_PresaleTime.Value = sale.OpensAt;
        ShowSaleState(sale.State);
        if (sale.SecondsLeft is { } seconds)
            countdown.Start(
                seconds,
                show: left => mText_PresaleTime.Value = left,
                open: () => ShowSaleState(SaleRules.Opened(record, seconds))
            );
    }

    void ShowSaleState(SaleState state)
    {
        int? shown = state switch
        {
            SaleState.Stopped or SaleState.StoppedToday => 0,
            SaleState.Buy => 1,
            SaleState.Presale or SaleState.UndatedPresale => 2,
            SaleState.Claim => 3,
            _ => null,
        };
        foreach (var (index, view) in sellStatus.Index())
            view.Active = index == shown;
    }

    void ShowOptional(Picture picture, string? address)
    {
        picture.Clear();
        picture.Active = !string.IsNullOrEmpty(address);
        this.LoadPicture(picture, address, fade: 0.3f, Keep.Cached);
    }

    // The name, the bottom price and the optional pictures outlast a closing, and must not pass for the next product's.
    void RevealContent(bool isFilled) => scrollRect.Alpha = mText_Price_Bottom.Alpha = isFilled ? 1 : 0;

    void Share()
    {
        if (mCollectionDetailData is { } record)
            shareCard.Share(record.name, record.albumPics);
        else
            ShareCard.AskToWait();
    }

    void StopLoading()
    {
        StopRoutines();
        mLongPicsRoot.StopRoutines();
        shareCard.Abandon();
    }

    void ClearData()
    {
        countdown.Stop();
        ShowSaleState(SaleState.Unknown);
        collectionDetailItem.ClearInfo();
        mLongPicsRoot.Clear();
        RevealContent(false);
    }
}
