/*
 * Fetches the user's tags, puts the shown one at the top and the others in rows, and sends a
 * change when a cell is tapped. InitPanel starts the fetch and subscribes to the signal that the
 * cells share; the return button undoes both, so another opening needs another InitPanel. After an
 * accepted change the list is fetched again instead of being altered in place.
 */
namespace Tinglan.App;

/// <summary>Lets the user choose which of their tags is shown on the profile, or none.</summary>
sealed partial class Panel_TagManage() : UIPanel(PageStatu.TagManage)
{
    public const string itemResPath = "TagManage/UserTagManageItem";
    public const int numberOfCellsPerRow = 2;
    const string groupResPath = "TagManage/OwnedTagsGroup";

    public void InitPanel()
    {
        Run(ListTags);
        UserTagManageItem.OnTagItemClick.Subscribe(this, OnTagItemClick);
    }

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += OnReturnButtonClicked;
    }

    static Request Own(string path) => Request.Get(path).Authorize(Credential.TokenAlways).WithOverlay();

    void OnReturnButtonClicked()
    {
        // A list still on its way could otherwise refill the page after ClearData.
        StopRoutines();
        UserTagManageItem.OnTagItemClick.Unsubscribe(this);
        Hide(completeCallBack: ClearData);
    }

    void ClearData()
    {
        showingTagRoot.DestroyChildren();
        ownedTagsRoot.DestroyChildren();
    }

    async Task ListTags()
    {
        if (await Send(Own(URLPath.GET_USER_TAG_LIST).LogAs("GetUserTagList >>>")) is not { Data: { } data })
            return;
        var tags = data.ReadableOf<UserTagData>();
        // Two changes in quick succession bring two lists.
        ClearData();
        // If several tags carry flag 0 the last one counts, and if that one has no picture address
        // the placeholder stays.
        if (tags.FindLast(tag => tag.displayFlag == 0) is { labelStyle.Length: > 0 } showingTagData)
            Stage.Templates.Instantiate<UserTagManageItem>(itemResPath, showingTagRoot).SetData(showingTagData);

        var userOwnedTagDatas = tags.FindAll(tag => tag.displayFlag == 1);
        Log.Info("Owned tags >>> " + userOwnedTagDatas.Count);
        // Five owned tags give rows starting at 0, 2 and 4, the last with a single cell.
        for (var first = 0; first < userOwnedTagDatas.Count; first += numberOfCellsPerRow)
            Stage.Templates.Instantiate<OwnedTagsGroup>(groupResPath, ownedTagsRoot).SetData(userOwnedTagDatas, first);
    }

    void OnTagItemClick(UserTagManageItem cell) =>
        Run(async () =>
        {
            var request = Own(URLPath.UPDATE_TAG_ISDISPLAY).CodeAs(CodeForm.Parsed);
            // A tap on the tag already shown sends no tagId, which asks for none to be shown.
            if (!cell.isSelected)
                request.Query("tagId", cell.mUserTagData.id);
            if (await Send(request) is not { Code: { } code })
                return;
            Toast(code == 200 ? "修改标签成功" : "修改标签失败", 1.5f);
            if (code != 200)
                return;
            ClearData();
            await ListTags();
        });
}
