/*
 * Loads the user's collectibles page by page and shows them in a recycling list of two-tile rows.
 * A first load or a pull-down goes through Load, which empties everything before the first page
 * comes; LoadNextPage then appends to what is there. The list counts in rows while _data counts in
 * records, so indexes are converted wherever the two meet.
 */
namespace Tinglan.App;

/// <summary>The user's own collectibles on the My page, two to a row and loaded page by page.</summary>
sealed partial class ScrollView_MyCollectionList_Controller : View
{
    /// <summary>
    /// Must match the number of tiles in CollectionGroup_My, or records would be skipped or shown
    /// twice.
    /// </summary>
    public const int numberOfCellsPerRow = 2;

    readonly List<CollectionItem_My_Data> _data = [];
    Pager pager = null!;

    /// <summary>
    /// Rounds up, so a last odd record gets its own row: 5 records give (5 + 1) / 2 = 3 rows, and
    /// none give 0.
    /// </summary>
    int Rows => (_data.Count + numberOfCellsPerRow - 1) / numberOfCellsPerRow;

    Request PageRequest => pager.Paged(Request.Get(URLPath.OMS_ORDER_SHOW_LIST).Query("mumberId", Session.User?.id));

    public void LoadCollectionData() => Load(LoadFirstPage);

    public void ClearAllData()
    {
        pager.Stop();
        // The textures are released while the records are still in the list; once it is cleared,
        // this class can no longer reach them.
        _data.ForEach(record => record.tex_albumPics?.Dispose());
        _data.Clear();
        scroller.Clear();
    }

    protected override void Awake()
    {
        pager = new(this, scroller, pageSize: 10) { NextPage = LoadNextPage, PullDown = (160, () => Load(Refresh)) };
        scroller.CellShown += ShowRow;
        scroller.CellHidden += row => row.ClearData();
    }

    void Load(Func<Task> firstPage)
    {
        ClearAllData();
        pager.LoadFirst(firstPage);
    }

    async Task Refresh()
    {
        using var overlay = LoadingOverlay.Show();
        (scroller.ScrollingEnabled, refreshingUI.Active) = (false, true);
        // The finally block gives scrolling back and hides the indicator even when the request
        // throws; otherwise the list would stay locked.
        try
        {
            await LoadFirstPage();
        }
        finally
        {
            (scroller.ScrollingEnabled, refreshingUI.Active) = (true, false);
        }
    }

    async Task LoadFirstPage()
    {
        // A reply without a code or data ends the load here and leaves the list empty, as Load has
        // already cleared it.
        if (await Send(PageRequest) is not { Code: not null, Data: { } data })
            return;
        pager.totalPage = data.Int("totalPage") ?? 0;
        _data.AddRange(data.ListOf<CollectionItem_My_Data>("list"));
        await Wait.NextFrame();
        scroller.Reload(Rows);
    }

    async Task<PageOutcome> LoadNextPage()
    {
        if (await Send(PageRequest.WithOverlay().LogAs("HomePage - LoadMoreCollectionList >>>")) is not { } reply)
            return PageOutcome.Failed;
        if (reply.Data is not { } data)
            return PageOutcome.Refused;
        // Taken before the new records are added, to keep the last full row of the old ones in
        // view: 10 records give 10 / 2 - 1 = row 4. With 0 or 1 record the result would be -1,
        // hence the lower limit.
        var lastRow = Math.Max(0, _data.Count / numberOfCellsPerRow - 1);
        var records = data.ListOf<CollectionItem_My_Data>("list");
        // An empty page does not touch the known total, but still counts as loaded.
        if (records.Count > 0)
            pager.totalPage = data.Int("totalPage") ?? 0;
        _data.AddRange(records);
        scroller.Reload(Rows, lastRow);
        return PageOutcome.Loaded;
    }

    void ShowRow(CollectionGroup_My row, int index)
    {
        // Row 3 starts at record 6 and is named "6 to 7", even if record 7 does not exist.
        var first = index * numberOfCellsPerRow;
        row.Node.Name = $"CollectionGroup_My {first} to {first + numberOfCellsPerRow - 1}";
        row.SetData(_data, first);
    }
}
