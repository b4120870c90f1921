/*
 * Shows the feed page by page, with a banner for new notices above it. LoadVyoMomentsData asks for
 * page 1 and NextPage for the later ones, and both take their page from the inherited pager. The
 * notice count runs as a routine of its own, so banner and posts may arrive in either order.
 * Session.User decides what is asked for, and without a user there is no count.
 */
namespace Tinglan.App;

/// <summary>The feed: everyone's posts or only friends', under a banner that announces new notices.</summary>
sealed partial class ScrollView_VyoMoments_Controller() : PostList(pageSize: 10, pullThreshold: 170)
{
    static bool FriendsOnly => Session.User?.vyoCircleSwitch == 1;

    public void LoadVyoMomentsData()
    {
        StopRoutines();
        // The request is built inside the callback, so user and switch are read after the label
        // sync. User 7 with vyoCircleSwitch 1 sends isFirends true and memberIds 7; without a user
        // neither is sent.
        AfterLabelSync(() =>
        {
            CheckNewMessage();
            var request = Request.Get(URLPath.VYO_MOMENT_FIREND).LogAs("LoadVyoMomentsData  >>>");
            var user = Session.User;
            if (user is not null)
                request.Query("isFirends", FriendsOnly);
            pager.Paged(request, page: 1);
            if (user is not null)
                request.Query("memberIds", user.id);
            LoadFirstPage(request);
        });
    }

    /// <summary>A reload that fails keeps the old cards, and those may be for the last user's eyes only.</summary>
    public void ForgetLastUser()
    {
        ClearData();
        HideBanner();
        scrollRect.ScrollToTop();
    }

    public override void Refresh()
    {
        Log.Info("REFRESH");
        CheckNewMessage();
        LoadVyoMomentsData();
    }

    protected override void Start() => mButton_ReadMsg.Clicked += OnReadMsgButtonClick;

    protected override void OnReachedEnd() => Log.Info("滚动框在尾部");

    protected override async Task<PageOutcome> NextPage()
    {
        Log.Info("load  >>>>>>>>>>>");
        var reply = await Send(
            pager
                .Paged(Request.Get(URLPath.VYO_MOMENT_FIREND).Query("isFirends", FriendsOnly))
                .Authorize(Credential.TempTokenWhenStored)
                .LogAs("LoadMoreMomentData  >>>")
                .WithOverlay()
        );
        if (reply?.Code == 401)
            EndExpiredSession(LoadVyoMomentsData, reply.Message);
        // A missing reply has no Code either, so it goes to Append as well. Any Code, 401
        // included, counts as a failed page.
        return reply?.Code is null ? Append(reply) : PageOutcome.Failed;
    }

    void CheckNewMessage()
    {
        if (Session.User is null)
            HideBanner();
        else
            Run(CountNotices);
    }

    async Task CountNotices()
    {
        var request = Request.Get(URLPath.VYO_MOMENT_MESSAGE_COUNT).Authorize(Credential.TempTokenWhenStored);
        if (await Send(request) is not { } reply)
            return;
        // The old banner goes only once a reply is here, so a count that fails leaves it standing.
        HideBanner();
        if (reply.Data is not { } data || data.Text("userId") is not { } sender)
            return;
        mText_MsgCount.Value = $"{data.Int("msgCount") ?? 0}条新消息";
        go_NewMsg.Active = true;
        DownloadTexture(Session.GetIcon(sender));
    }

    void DownloadTexture(string? url) => this.LoadPicture(mRawImage_Avatar, url);

    void OnReadMsgButtonClick() => Open<Panel_VyoMessage>(shown: HideBanner);

    /// <summary>
    /// The avatar is emptied too, or the next banner would show the last sender until the new
    /// picture has loaded.
    /// </summary>
    void HideBanner() => (go_NewMsg.Active, mRawImage_Avatar.Texture, mText_MsgCount.Value) = (false, null, "");
}
