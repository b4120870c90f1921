/*
 * Lists the users who match one condition, page by page. LoadResultListData empties the list,
 * stores the condition and starts the first page; the pager calls LoadMoreResultData for further
 * ones.
 */
namespace Tinglan.App;

sealed class ScrollView_UserFoundResults_Controller : PeopleList<AddFriendSearchData, UsersSearchResultItem>
{
    string currentCondition = "";

    public ScrollView_UserFoundResults_Controller()
        : base(rowHeight: 135) => Pager = new(this, scroller, pageSize: 30) { NextPage = LoadMoreResultData };

    protected override Pager Pager { get; }

    /// <summary>
    /// Built anew on each read, so it takes the condition and the pager's state as they are then.
    /// </summary>
    Request PageRequest => Pager.Paged(SearchRequest(currentCondition)).WithOverlay();

    public static Request SearchRequest(string condition) =>
        Request.Get(URLPath.FIND_FRIEND_BY_CONDITION).Query("condition", condition);

    public void LoadResultListData(string condition)
    {
        ClearAllData();
        currentCondition = condition;
        Pager.LoadFirst(LoadResultListData_IE);
    }

    protected override void Fill(UsersSearchResultItem cell, int index) => cell.SetData(_data[index]);

    async Task LoadResultListData_IE()
    {
        // A null first page counts as empty, and the scroller is reloaded all the same.
        _data.AddRange(await Pager.FetchFirstPage<AddFriendSearchData>(PageRequest) ?? []);
        scroller.Reload(_data.Count);
    }

    async Task<PageOutcome> LoadMoreResultData() => Append(await Send(PageRequest));
}
