namespace Tinglan.App;

sealed class ScrollView_UserFoundResults_Controller()
    : PeopleList<AddFriendSearchData, UsersSearchResultItem>(pageSize: 30, rowHeight: 135)
{
    string currentCondition = "";

    protected override Request ListRequest => SearchRequest(currentCondition);

    public static Request SearchRequest(string condition) =>
        Request.Get(URLPath.FIND_FRIEND_BY_CONDITION).Query("condition", condition);

    public void LoadResultListData(string condition)
    {
        ClearAllData();
        currentCondition = condition;
        Pager.LoadFirst(LoadResultListData_IE);
    }

    protected override void Fill(UsersSearchResultItem cell, int index) => cell.SetData(_data[index]);

    protected override Task<Reply?> AskForNextPage() => LoadMoreResultData();

    async Task LoadResultListData_IE()
    {
        _data.AddRange(await FetchFirstPage() ?? []);
        scroller.Reload(_data.Count);
    }

    Task<Reply?> LoadMoreResultData() => Send(PageRequest.WithOverlay());
}
