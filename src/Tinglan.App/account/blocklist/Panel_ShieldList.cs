/*
 * Fetches the list each time the page begins to show and turns every entry into a pooled row.
 * Hiding the page takes the rows away again, so a new visit starts empty.
 */
namespace Tinglan.App;

/// <summary>Lists the blocked users, afresh at each visit.</summary>
sealed partial class Panel_ShieldList() : UIPanel(PageStatu.ShieldList)
{
    const string RowKey = "ShieldListItem";

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override void OnShowStarted() => Run(GetShieldList);

    protected override void OnHideCompleted()
    {
        // Stopped before the rows are cleared, so that a late reply cannot add rows afterwards.
        StopRoutines();
        Pool.Clear(RowKey);
    }

    async Task GetShieldList()
    {
        var request = Request.Get(URLPath.GET_USER_BLACK_LIST).WithOverlay().LogAs("GetShieldList >>>");
        foreach (var user in await FetchList<ShieldListItemData>(request))
        {
            var row = Pool.CreateObject<ShieldListItem>(RowKey, "Personal/ShieldListItem", scrollRect.Content);
            row.Set(user);
        }
    }
}
