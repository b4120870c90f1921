/*
 * Lists the user's notices in pages of 10 and marks them all read on request. Showing the panel
 * clears it and loads page 1; the pager then calls LoadMoreMessageData for further pages. Append
 * turns each page into pooled rows and keeps the records in messageDatas. Hiding clears everything
 * again.
 */
namespace Tinglan.App;

/// <summary>The system message centre. It loads from page 1 each time it is shown.</summary>
sealed partial class Panel_MessageList() : UIPanel(PageStatu.MessageList)
{
    const string RowKey = "MessageItem";

    /// <summary>Raised once the server has marked every notice as read.</summary>
    public static readonly Signal OnSignAllMsg = new();

    readonly List<MessageData> messageDatas = [];
    /// <summary>
    /// Created in Start, which must therefore run before the panel is first shown or cleared.
    /// </summary>
    Pager pager = null!;

    /// <summary>
    /// Built anew at each use, so it carries the pager's current page.
    /// </summary>
    Request PageRequest => pager.Paged(Request.Get(URLPath.GET_MSG_LIST_BY_USER)).WithOverlay();

    protected override void Start()
    {
        base.Start();
        pager = new(this, mScrollRect, pageSize: 10) { NextPage = LoadMoreMessageData };
        mButton_Return.Clicked += ClosePanel;
        mButton_Confirm.Clicked += () => Run(BatchRead);
    }

    protected override void OnShowStarted() => InitPanel();

    protected override void OnHideCompleted() => Clear();

    void InitPanel()
    {
        Clear();
        pager.LoadFirst(LoadMessageList_IE);
    }

    void Clear()
    {
        // Loading stops first, before the rows and records it adds to are emptied.
        pager.Stop();
        Pool.Clear(RowKey);
        messageDatas.Clear();
        mNoMessages.Active = false;
    }

    async Task LoadMessageList_IE()
    {
        // A missing reply, or a code other than 200 and 401, leaves the list empty without the
        // hint.
        switch (await Send(PageRequest.LogAs("LoadMessageList  >>>")))
        {
            case { Code: 200, Data: { } data }:
                Append(data);
                // Judged after Append, so the hint means that the server sent an empty list, not
                // that loading failed.
                mNoMessages.Active = messageDatas.Count == 0;
                break;
            case { Code: 200 }:
                Log.Info(NetworkTrouble);
                break;
            case { Code: 401, Message: var message }:
                EndExpiredSession(message: message);
                break;
        }
    }

    async Task<PageOutcome> LoadMoreMessageData()
    {
        switch (await Send(PageRequest))
        {
            // Unlike the first page, this one goes by the data alone and does not look at the
            // code.
            case { Data: { } data }:
                Append(data);
                return PageOutcome.Loaded;
            case not null:
                Log.Info(NetworkTrouble);
                return PageOutcome.Refused;
            default:
                return PageOutcome.Failed;
        }
    }

    void Append(JsonElement page)
    {
        // Taken as raw elements because MessageData.Read has to pick the nested cmsMsg out of
        // each.
        var notices = page.ListOf<JsonElement>("list").ConvertAll(MessageData.Read);
        pager.totalPage = page.Int("totalPage") ?? 0;
        notices.ForEach(CreateMessageItem);
        messageDatas.AddRange(notices);
    }

    void CreateMessageItem(MessageData notice) =>
        Pool.CreateObject<MessageItem>(RowKey, "HomePage/Message/MessageItem", mScrollRect.Content).SetInfo(notice);

    async Task BatchRead()
    {
        var reply = await Send(
            Request.Post(URLPath.BATCH_READ).CodeAs(CodeForm.Number).LogAs("  批量已读  >>>").WithOverlay()
        );
        if (reply?.Code != 200)
            return;
        Toast("成功批量已读消息");
        batchSign.Active = false;
        // Each row subscribed in Awake and clears its own dot, so the list needs no reload.
        OnSignAllMsg.Raise();
    }

    void ClosePanel()
    {
        StopRoutines();
        // Asks the bar to fetch its message state again, since notices may have been read here.
        Panel<Panel_TopBottomBar>()?.GetMsg();
        Hide();
    }
}
