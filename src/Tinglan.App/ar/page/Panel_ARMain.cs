/*
 * Loads the AR effects from the server into a list and swaps the model on the face when a row is
 * chosen. Start binds the controls and asks for all levels; LoadARList empties the old list and
 * runs RequestList, whose good reply goes through ShowList to one pooled row per effect. A chosen
 * row comes back through ARListItem.OnSelected. The current effect and its model are held apart
 * from the rows, so they outlive a reload of the list.
 */
namespace Tinglan.App;

/// <summary>The AR scene's one page: it lists the effects and puts the chosen one's model where the face is.</summary>
sealed partial class Panel_ARMain() : UIPanel(PageStatu.ARMain)
{
    public const string ModelFolder = "ARModels/N/";

    const float ListOpen = 600;
    const float ListClosed = -270;
    const float SlideTime = 0.3f;

    readonly ToggleGroup mToggleGroup = new();
    int currentPageNum = 1;

    /// <summary>The parent of the models, under the root that follows the face.</summary>
    public required Spatial modelRoot { get; init; }
    public int pageSize { get; init; } = 50;
    public ARListItemData? currentARListItemData { get; private set; }
    public Node? currentARModel { get; private set; }

    /// <param name="level">Null or empty for all levels.</param>
    public void LoadARList(string? level)
    {
        // A RequestList still waiting for an earlier level has to be stopped first, or its reply
        // would add that level's rows to the new list.
        ClearData();
        currentPageNum = 1;
        Run(() => RequestList(level));
    }

    /// <summary>Says why there is no camera picture; null takes the message away again.</summary>
    public void ShowCameraProblem(string? message)
    {
        mText_CameraProblem.Value = message ?? "";
        mCameraProblem.Active = message is not null;
    }

    protected override void Start()
    {
        base.Start();
        mSV_Block.Clicked += OnSVBlockClick;
        mButton_ShowARList.Clicked += OnShowARListButtonClick;
        mButton_BackToMainScene.Clicked += BackToMainScene;
        mButton_ShowTips.Clicked += ShowTips;
        mButton_Image_Tips.Clicked += CloseTips;
        mButton_ClearAREffect.Clicked += ClearAREffect;
        foreach (var toggle in toggles_LevelSelection)
            toggle.Changed += _ => OnLevelSelectionValueChange(toggle);
        ARListItem.OnSelected.Subscribe(this, OnARListItemSelected);
        LoadARList(null);
        mButton_ShowARList.Active = false;
    }

    async Task RequestList(string? level)
    {
        var filtered = !string.IsNullOrEmpty(level);
        var request = Request.Get(URLPath.PRODUCT_AR_LIST);
        if (filtered)
            request.Query("level", level);
        var reply = await Send(
            request
                .Query("pageSize", pageSize)
                .Query("pageNum", currentPageNum)
                .WithOverlay()
                .LogAs("PRODUCT_AR_LIST >>>")
        );
        if (reply is null)
            return;
        // Without a code the page gives up: the toast gets its three seconds, then the main scene
        // is loaded. Any other code but 200 shows the server's message and leaves the page open.
        if (reply.Code is null)
        {
            Toast("服务器网络异常，请稍后再试", 3);
            await Wait.Seconds(3);
            ScenesManager.Instance.LoadSceneAsync(SceneIndex.Main);
        }
        else if (reply.Code != 200)
            Toast(reply.Message);
        else if (!reply.Has("data"))
            Log.Info(NetworkTrouble);
        else
            ShowList(reply.Data?.ListOf<ARListItemData>() ?? [], filtered);
    }

    void ShowList(List<ARListItemData> effects, bool filtered)
    {
        // A level without effects leaves the list empty but keeps the buttons as they were, so the
        // list can still be opened. An empty answer for all levels shows mNoARCollection and hides
        // both buttons.
        if (effects.Count == 0 && filtered)
            return;
        mNoARCollection.Active = effects.Count == 0;
        mButton_ShowARList.Active = mButton_ARRecord.Active = effects.Count > 0;
        effects.ForEach(CreateARListitem);
    }

    void CreateARListitem(ARListItemData record)
    {
        var row = Pool.CreateObject<ARListItem>(ARListItem.PoolKey, ARListItem.Template, scrollRect.Content);
        row.SetData(record, mToggleGroup);
        // Rows are set up again at each load, so the one for the current effect has to be turned
        // on again.
        if (currentARListItemData?.id == record.id)
            row.mToggle.IsOn = true;
    }

    void OnARListItemSelected(ARListItem row)
    {
        // The old model goes before the new one is loaded. When the load gives null, no model is
        // left, yet currentARListItemData names the effect just chosen.
        currentARModel?.Destroy();
        var effect = currentARListItemData = row.mARListItemData;
        // Grade 2 with identification 15 gives "2_15", loaded from "ARModels/N/2_15".
        var name = $"{effect.grade}_{effect.arIdentification}";
        currentARModel = ModelManager.Instance.LoadModel(
            name,
            ModelFolder + name,
            modelRoot,
            isABPack: false,
            ModelManager.PathType.Resources
        );
        if (currentARModel is null)
            Toast("当前版本暂不支持该特效");
    }

    void OnLevelSelectionValueChange(Toggle toggle)
    {
        if (!toggle.IsOn)
            return;
        // The node's name carries the level after its first underscore: "Toggle_3" asks for level
        // 3 and "Toggle_All" for all levels. A name without an underscore would fail on the index.
        var level = toggle.Name.Split('_')[1];
        LoadARList(level == "All" ? null : level);
    }

    void ClearData()
    {
        StopRoutines();
        Pool.Clear(ARListItem.PoolKey);
        scrollRect.Position = 0;
    }

    void OnShowARListButtonClick()
    {
        mSV_Block.Active = true;
        mListSheet.MoveYTo(ListOpen, SlideTime);
    }

    void OnSVBlockClick()
    {
        mSV_Block.Active = false;
        mListSheet.MoveYTo(ListClosed, SlideTime);
    }

    void ShowTips() => mButton_Image_Tips.Active = true;

    void CloseTips() => mButton_Image_Tips.Active = false;

    /// <summary>Only turns the rows off: the model stays on the face.</summary>
    void ClearAREffect()
    {
        foreach (var row in scrollRect.Content.FindAll<ARListItem>().Where(row => row.Node.Active))
            row.mToggle.IsOn = false;
    }

    void BackToMainScene()
    {
        ClearData();
        ScenesManager.Instance.LoadSceneAsync(SceneIndex.Main);
    }
}
