/*
 * Loads the products of the chosen tab and feeds them to a recycling list. A tab, a sign-in, a
 * sign-out or a pull-down goes through StartOver, which empties the list and has the pager load
 * the first page; the pager calls LoadNextPage for more. PageOf sorts out the replies for both
 * paths. Cells look up _data by index, so the list and the count given to the scroller must change
 * together.
 */
namespace Tinglan.App;

/// <summary>The product list of the home page: the chosen tab's products, page by page.</summary>
sealed partial class ScrollView_Collections_Controller(
    ScrollView_HomePageFront scrollView_HomePageFront,
    Node mToggles_CollectionSelection_HomePage
) : View
{
    const int pageSize = 5;

    /// <summary>Makes the list a little higher than its place, which lets the front scroll just beyond the banner.</summary>
    const float SV_Bottom_FineAdjustmentValue = -20;

    /// <summary>Raised when the request of a pull-down refresh has ended, however it did.</summary>
    public static readonly Signal RefreshCompleted = new();

    List<CollectionInfoData> _data = [];
    /// <summary>
    /// Kept so that refreshes, later pages and reloads after a change of user ask for the same tab.
    /// </summary>
    int currentType;

    /// <summary>
    /// The list behind this is replaced on a reload and on a like, so a reference kept from earlier
    /// can be out of date.
    /// </summary>
    public IReadOnlyList<CollectionInfoData> Records => _data;

    public void LoadCollectionData(int type)
    {
        currentType = type;
        StartOver(async () =>
        {
            var reply = await Send(PageRequest().CodeAs(CodeForm.Number).LogAs("HomePage - CollectionList >>>"));
            ShowFirstPage(reply, complain: text => Toast(text));
        });
    }

    // In Awake, because the tabs come first in the scene and choose their first tab as they start.
    protected override void Awake()
    {
        // Set up before subscribing, since a tab choice leads straight to StartOver, which uses
        // the pager.
        pager = new(this, scroller, pageSize) { NextPage = LoadNextPage };
        Toggles_CollectionHomePage.OnCollectonToggleClick.Subscribe(this, LoadCollectionData);
    }

    protected override void Start()
    {
        scrollView_HomePageFront.RefreshHomePage.Subscribe(this, RefreshData);
        CollectionItem.OnLikeClick.Subscribe(this, OnLikeClick);
        Panel_TopBottomBar.OnHomePage_TopBarBGClick.Subscribe(this, JumpToViewTop);
        Panel<Panel_SignInPage>()?.OnUserLoginSuccessed.Subscribe(this, OnUserLoginSuccessed);
        Panel<Panel_PersonalPanel>()?.OnUserSighOut.Subscribe(this, OnUserSighOut);
        scroller.CellShown += (cell, index) =>
        {
            cell.Node.Name = "CollectionItem " + index;
            cell.SetCollectionInfos(_data[index]);
        };
        scroller.CellHidden += cell => cell.ClearInfo();
        scrollView_HomePageFront.Node.Resized += FitHeight;
        // Sets the first height; the subscription above covers later changes of size.
        FitHeight();
    }

    void FitHeight()
    {
        var bars = Panel<Panel_TopBottomBar>()!;
        var taken = bars.topBarRoot.Size.Y + bars.bottomBarRoot.Size.Y + mToggles_CollectionSelection_HomePage.Size.Y;
        // With a screen of 2000, bars of 150 each and tabs of 100, this gives 2000 - (400 - 20) =
        // 1620, which is 20 more than the free space.
        Node.Height = Pages.screenHeight - (taken + SV_Bottom_FineAdjustmentValue);
    }

    void JumpToViewTop() => scroller.JumpTo(0, 0.6f);

    /// <summary>
    /// Swaps in the changed record by id, which also covers a like raised with another object for
    /// the same product. Cells on show are not refilled.
    /// </summary>
    void OnLikeClick(CollectionInfoData record) =>
        _data = _data.ConvertAll(each => each.id == record.id ? record : each);

    void OnUserLoginSuccessed() => LoadCollectionData(currentType);

    void OnUserSighOut() => LoadCollectionData(currentType);

    /// <summary>
    /// Differs from a tab choice in that complaints go to the log instead of a toast.
    /// </summary>
    void RefreshData() =>
        StartOver(async () =>
        {
            try
            {
                ShowFirstPage(await Send(PageRequest().CodeAs(CodeForm.Number)), complain: Log.Info);
            }
            finally
            {
                // In finally, so listeners hear of the end after a failure too.
                RefreshCompleted.Raise();
            }
        });

    void StartOver(Func<Task> firstPage)
    {
        _data = [];
        scroller.Clear();
        // Hidden while loading, because an empty list does not yet mean that there are no
        // products.
        NoProducts.Active = false;
        pager.LoadFirst(firstPage);
    }

    void ShowFirstPage(Reply? reply, Action<string> complain)
    {
        // Without a page the list stays empty and the notice hidden, so a failure is not shown as
        // an empty shop.
        if (PageOf(reply, complain) is not { } data)
            return;
        (_data, pager.totalPage) = (data.ListOf<CollectionInfoData>("list"), data.Int("totalPage") ?? 0);
        scroller.Reload(_data.Count);
        NoProducts.Active = _data.Count == 0;
    }

    /// <summary>
    /// Tells the pager how it went: Failed without a reply, Refused for a reply without a page, and
    /// Loaded otherwise, even when the page is empty.
    /// </summary>
    async Task<PageOutcome> LoadNextPage()
    {
        if (await Send(PageRequest()) is not { } reply)
            return PageOutcome.Failed;
        if (PageOf(reply, complain: Log.Info) is not { } data)
            return PageOutcome.Refused;
        var page = data.ListOf<CollectionInfoData>("list");
        if (page.Count == 0)
            return PageOutcome.Loaded;
        // A reply without a total keeps the former one, whereas a first page falls back to 0.
        pager.totalPage = data.Int("totalPage") ?? pager.totalPage;
        // Must be taken before the new page is added: with 5 products loaded it is 4.
        var formerLast = _data.Count - 1;
        _data.AddRange(page);
        NoProducts.Active = false;
        scroller.Reload(_data.Count, formerLast);
        return PageOutcome.Loaded;
    }

    Request PageRequest() => pager.Paged(Request.Get(URLPath.COLLECTION_LIST).Query("type", currentType)).WithOverlay();

    /// <summary>The "data" of a reply that brings a page. Any other reply is dealt with here.</summary>
    JsonElement? PageOf(Reply? reply, Action<string> complain)
    {
        if (reply?.Code == 401)
            EndExpiredSession(() => LoadCollectionData(currentType), reply.Message);
        else if (reply is { Code: 200, Data: null })
            complain(NetworkTrouble);
        // Null also for code 200 without data, so callers need a single check.
        return reply?.Code == 200 ? reply.Data : null;
    }
}
