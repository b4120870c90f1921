/*
 * Loads the friends in pages of 20 and fills the rows, handing each the gift mode. The first page
 * goes through LoaMyFriendListData_IE, later ones through Append in the base class, and both add
 * to the shared _data.
 */
namespace Tinglan.App;

sealed class ScrollView_MyFriends_Controller : PeopleList<MyFriendData, MyFriendItem>
{
    bool isSelectGive;

    public ScrollView_MyFriends_Controller()
        : base(rowHeight: 166.8f) =>
        Pager = new(this, scroller, pageSize: 20)
        {
            NextPage = LoadMoreFriendsData,
            ReachedEnd = () => Log.Info("滚动框在尾部"),
        };

    /// <summary>Raised when the first page has come and holds nobody.</summary>
    public event Action? FoundNobody;

    protected override Pager Pager { get; }

    Request PageRequest => Pager.Paged(Request.Get(URLPath.USER_FRIEND_FRIDEND_LIST));

    public void LoadMyFriendListData(bool isSelectGive)
    {
        ClearAllData();
        // Set before loading, since Fill reads it for each row that is shown.
        this.isSelectGive = isSelectGive;
        Pager.LoadFirst(LoaMyFriendListData_IE);
    }

    protected override void Fill(MyFriendItem cell, int index) => cell.SetData(_data, index, isSelectGive);

    async Task LoaMyFriendListData_IE()
    {
        if (await Pager.FetchFirstPage<MyFriendData>(PageRequest.WithOverlay()) is not { } friends)
            return;
        // Until the records are in, a nudge of the still empty list must not be taken for reaching its end.
        Pager.isLoadingMore = true;
        foreach (var friend in friends)
        {
            // One friend is added per frame, so 20 records take 20 frames; the list shows them at
            // the Reload below.
            await Wait.EndOfFrame();
            _data.Add(friend);
        }
        Pager.isLoadingMore = false;
        scroller.Reload(_data.Count);
        // A failed fetch has returned above, so it is not mistaken for having no friends.
        if (friends.Count == 0)
            FoundNobody?.Invoke();
    }

    async Task<PageOutcome> LoadMoreFriendsData()
    {
        Log.Info("load  >>>>>>>>>>>");
        // With 20 friends loaded and 20 more arriving, Append reloads 40 rows from index 19.
        return Append(await Send(PageRequest.LogAs("HomePage - LoadMoreFriendsList >>>")));
    }
}
