namespace Tinglan.App;

sealed class ScrollView_MyFriends_Controller() : PeopleList<MyFriendData, MyFriendItem>(pageSize: 20, rowHeight: 166.8f)
{
    bool isSelectGive;

    /// <summary>Raised when the first page has come and holds nobody.</summary>
    public event Action? FoundNobody;

    protected override Request ListRequest => Request.Get(URLPath.USER_FRIEND_FRIDEND_LIST);

    public void LoadMyFriendListData(bool isSelectGive)
    {
        ClearAllData();
        this.isSelectGive = isSelectGive;
        Pager.LoadFirst(LoaMyFriendListData_IE);
    }

    protected override void Fill(MyFriendItem cell, int index) => cell.SetData(_data, index, isSelectGive);

    protected override void OnReachedEnd() => Log.Info("滚动框在尾部");

    protected override Task<Reply?> AskForNextPage() => LoadMoreFriendsData();

    async Task LoaMyFriendListData_IE()
    {
        if (await FetchFirstPage() is not { } friends)
            return;
        // Until the records are in, a nudge of the still empty list must not be taken for reaching its end.
        Pager.isLoadingMore = true;
        foreach (var friend in friends)
        {
            await Wait.EndOfFrame();
            _data.Add(friend);
        }
        Pager.isLoadingMore = false;
        scroller.Reload(_data.Count);
        if (friends.Count == 0)
            FoundNobody?.Invoke();
    }

    Task<Reply?> LoadMoreFriendsData()
    {
        Log.Info("load  >>>>>>>>>>>");
        return Send(PageRequest.LogAs("HomePage - LoadMoreFriendsList >>>"));
    }
}
