/*
 * Shows one product at a time and is reused for others. SetCollectionInfos fills the cell from the
 * list's record at once, then LoadSaleState fetches the sale state and sets the badge and
 * countdown; ClearInfo must empty the cell when it goes out of view. A like is sent to the server
 * first and changes the record after success, and the heart is then redrawn from the record.
 * OnLikeClick passes that change on to the list.
 */
namespace Tinglan.App;

/// <summary>A cell of the product list. It serves whichever product comes into view.</summary>
sealed partial class CollectionItem : View
{
    const string Soon = "即将开售 ";
    const float PictureFade = 0.3f;

    /// <summary>Raised with the changed record once a like or an unlike has succeeded.</summary>
    public static readonly Signal<CollectionInfoData> OnLikeClick = new();

    /// <summary>
    /// Allows one like request at a time for this cell.
    /// </summary>
    bool isRequestingLike;

    /// <summary>The list's own record; null while the cell is empty.</summary>
    public CollectionInfoData? mCollectionInfoData { get; private set; }

    /// <summary>
    /// Created on first use, because a property initializer could not pass this.
    /// </summary>
    PresaleCountdown Countdown => field ??= new(this, separator: ":");

    public void SetCollectionInfos(CollectionInfoData record)
    {
        // Ends the requests made for the former product, whose late reply would otherwise set this
        // one's badge.
        StopRoutines();
        mCollectionInfoData = record;
        Run(() => LoadSaleState(record));
        mText_CollectionName.Value = record.name;
        mText_UserName.Value = record.unit;
        mText_LikeCount.Value = $"{record.promotionPerLimit}";
        mText_Price.Value = Price.TextUnlessFree(record.price);
        mText_WatchCount.Value = $"{record.pv}";
        // A value other than 0 or 1 leaves the tag as it stands.
        if (record.isAr is 0 or 1)
            aR.Active = record.isAr == 1;
        if (record.isLike is "0" or "1")
            ShowHeart(record);
        mTagsRoot.Show(record.level, record.weight, record.labelStyle);
        this.LoadPicture(mRawImage_CollectionPic, record.albumPics, PictureFade);
        this.LoadPicture(mRawImage_UserAvatar, record.pic, PictureFade);
    }

    public void ClearInfo()
    {
        StopRoutines();
        Countdown.Stop();
        mRawImage_CollectionPic.Clear();
        mRawImage_UserAvatar.Clear();
        mCollectionInfoData = null;
        aR.Active = false;
        mText_LikeCount.Value = "0";
        mText_Price.Value = "￥0";
        mText_UserName.Value = mText_WatchCount.Value = "";
        mText_PresaleData.Value = Soon;
        mTagsRoot.Clear();
        // Unknown matches none of the five badges, so it hides them all.
        ShowBadge(SaleState.Unknown);
    }

    protected override void Awake()
    {
        mButton.Clicked += OpenDetail;
        mToggle_Like.Changed += OnHeartChanged;
        ClearInfo();
    }

    void OpenDetail()
    {
        if (mCollectionInfoData is { } record)
            Open<Panel_CollectionDetaill>(page => page.InitData(record.id));
    }

    // The list's reply lacks the sale hours and may be old by now, so every filling asks for the state and times again.
    async Task LoadSaleState(CollectionInfoData record)
    {
        var reply = await Send(Request.Get(URLPath.PRODUCT_DETAIL).Query("productId", record.id).Query("jumpType", 0));
        if (reply?.Data is not { } data)
            return;
        // Decide receives nothing but the record, so the fetched times have to be in it first.
        SaleRules.TakeTimes(record, data, Clock.Now);
        var sale = SaleRules.Decide(record);
        ShowBadge(sale.State);
        // A text like "YYYY-05-01 10:30:00" splits into six pieces and shows 05.01 10:30. With
        // fewer than five pieces, or null, the caption stays as it is.
        if (sale.OpensAt?.Split(' ', '-', ':') is [_, var month, var day, var hour, var minute, ..])
            mText_PresaleData.Value = $"敬请期待 {month}.{day} {hour}:{minute} 开售";
        // Each tick replaces the caption, and the end of the countdown changes the badge without
        // another request.
        if (sale.SecondsLeft is { } seconds)
            Countdown.Start(
                seconds,
                show: left => mText_PresaleData.Value = Soon + left,
                open: () => ShowBadge(SaleRules.Opened(record, seconds))
            );
    }

    void ShowBadge(SaleState state)
    {
        mImage_Status_HotSalling.Active = state == SaleState.Buy;
        mImage_Status_CanGet.Active = state == SaleState.Claim;
        mImage_Status_StopedSale.Active = state == SaleState.Stopped;
        mImage_Status_TodayStopedSale.Active = state == SaleState.StoppedToday;
        mImage_Status_Presale.Active = state == SaleState.Presale;
    }

    /// <summary>
    /// The toggle has already flipped when this runs, so each path that sends nothing must set it
    /// back. SetSilently does so without starting another like.
    /// </summary>
    void OnHeartChanged(bool isOn)
    {
        if (!Session.CheckLoginStatu())
        {
            Open<Panel_SignInPage>();
            mToggle_Like.SetSilently(false);
        }
        else if (mCollectionInfoData is { } record)
        {
            if (isRequestingLike)
                ShowHeart(record);
            else
                Run(() => SendLike(record, isOn));
        }
    }

    async Task SendLike(CollectionInfoData record, bool liked)
    {
        isRequestingLike = true;
        try
        {
            var reply = await Send(
                Request.Get(URLPath.PRODUCT_LIKE).Query("productId", record.id).LogAs("HomePage - CollectionLike >>>")
            );
            if (reply is not null)
                Log.Info(reply.Code == 200 ? "点赞操作成功" : NetworkTrouble);
            // Without a code of 200 the record stays unchanged, and the redraw below returns the
            // heart to its former side.
            if (reply?.Code == 200)
                CountLike(record, liked);
        }
        finally
        {
            // The server only toggles, so a heart that differed from the record would turn every later count around.
            isRequestingLike = false;
            ShowHeart(record);
        }
    }

    /// <summary>
    /// Changes the list's own record, so the new count survives when the cell is recycled. Liking a
    /// product with 7 likes stores "1" and 8; unliking it then stores "0" and 7.
    /// </summary>
    void CountLike(CollectionInfoData record, bool liked)
    {
        record.isLike = liked ? "1" : "0";
        record.promotionPerLimit += liked ? 1 : -1;
        mText_LikeCount.Value = $"{record.promotionPerLimit}";
        if (liked)
            PopHeart();
        OnLikeClick.Raise(record);
    }

    void ShowHeart(CollectionInfoData record) => mToggle_Like.SetSilently(record.isLike == "1");

    void PopHeart()
    {
        (likeCheck.Scale, likeCheck.Tint) = (0, SKColors.White);
        // Growing takes 0.5 seconds, as do the two tints together: 0.3 to red and 0.2 back to
        // white, which leaves the heart in its own colour.
        likeCheck.ScaleTo(1, 0.5f).Eased(animationCurve_Like);
        TintTo(SKColors.Red, 0.3f).OnComplete(() => TintTo(SKColors.White, 0.2f));

        Tween TintTo(SKColor tint, float seconds) =>
            likeCheck.TweenTo(nameof(Heart.Tint), () => likeCheck.Tint, value => likeCheck.Tint = value, tint, seconds);
    }
}
