namespace Tinglan.App;

/// <summary>
/// The outer scroll view of the home page. It scrolls the banner away and then hands over to the product list inside
/// it, so that the tabs stay at the top. Only one of the two scrolls at a time. It also runs the pull-down refresh.
/// </summary>
sealed partial class ScrollView_HomePageFront(UIPanel homePage) : View
{
    const float homePageRefreshDragThreshold = 150;
    const float HandBackPull = 120;
    const float HandBackSeconds = 0.2f;

    // How far beyond the banner the front comes to rest.
    const float RestAfterDrag = 8;
    const float RestAfterCoasting = 15;

    /// <summary>One from the product list and one from the carousel.</summary>
    const int totalRefreshCompleteTimes = 2;

    public readonly Signal RefreshHomePage = new();

    int currentRefreshCompleteTimes;
    float formerPosition;

    public bool isFrontScroll { get; private set; } = true;

    /// <summary>True while a refresh runs.</summary>
    public bool refreshHomePageComplete { get; private set; }

    float BannerHeight => mRotatingBanner.Size.Y;

    protected override void Start()
    {
        mScrollView_HomePageFront.Dragged += OnFrontDragged;
        mScrollView_HomePageFront.Moved += _ => OnFrontMoved();
        mScrollView_Collections.Moved += _ => OnListMoved();
        mScrollView_Collections.Resized += KeepTabsAtTop;
        ScrollView_Collections_Controller.RefreshCompleted.Subscribe(this, OnRefreshCompleted);
        ScrollView_RotatingBanner_HomePage_Controller.RefreshCompleted.Subscribe(this, OnRefreshCompleted);
    }

    void OnFrontDragged()
    {
        if (mScrollView_HomePageFront.Position < -homePageRefreshDragThreshold)
            StartRefresh();
        else if (mScrollView_HomePageFront.Position > BannerHeight)
            HandOver(RestAfterDrag);
    }

    void OnFrontMoved()
    {
        // The first steps of a hand-back can still lie beyond the banner, and must not count as getting there.
        var position = mScrollView_HomePageFront.Position;
        var movedOn = position > formerPosition;
        formerPosition = position;
        if (isFrontScroll && movedOn && position > BannerHeight)
            HandOver(RestAfterCoasting);
    }

    void OnListMoved()
    {
        if (mScrollView_Collections.Position >= -HandBackPull)
            return;
        GiveControl(toFront: true);
        mScrollView_HomePageFront.GlideTo(0, HandBackSeconds);
        mScrollView_Collections.GlideTo(0, HandBackSeconds);
    }

    void HandOver(float rest)
    {
        GiveControl(toFront: false);
        canvasGroup_CollectionSV.TakesInput = true;
        mScrollView_HomePageFront.Position = formerPosition = BannerHeight + rest;
    }

    void GiveControl(bool toFront)
    {
        isFrontScroll = mScrollView_HomePageFront.ScrollingEnabled = toFront;
        mScrollView_Collections.ScrollingEnabled = !toFront;
    }

    // A window that grows pulls the front back, because the list gets its new height only a frame later.
    void KeepTabsAtTop()
    {
        if (!isFrontScroll)
            HandOver(RestAfterCoasting);
    }

    void StartRefresh()
    {
        if (refreshHomePageComplete)
            return;
        Log.Info("下拉刷新首页数藏数据");
        mScrollView_HomePageFront.Halt();
        SetRefreshing(true);
        RefreshHomePage.Raise();
    }

    void OnRefreshCompleted()
    {
        if (!refreshHomePageComplete || ++currentRefreshCompleteTimes < totalRefreshCompleteTimes)
            return;
        currentRefreshCompleteTimes = 0;
        SetRefreshing(false);
        Log.Info(" >>>>> HomePage refresh completed ");
    }

    void SetRefreshing(bool running)
    {
        refreshHomePageComplete = mImage_RefreshUI.Active = running;
        mScrollView_HomePageFront.ScrollingEnabled = !running;
        // The user may have left for another tab while the carousel was still loading.
        homePage.Node.TakesInput = !running && homePage.IsOpen;
        Pages.graphicRaycaster.Enabled = !running && !Pages.IsLoading;
    }
}
