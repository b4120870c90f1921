/*
 * Fetches the notices each time the page is shown, draws one pooled row for each and then sends
 * their uids to the server in a second request. InitPanel clears before it starts the listing, and
 * ClearData runs again once the page is hidden, so rows and uids of one visit do not mix with
 * those of the next.
 */
namespace Tinglan.App;

/// <summary>Lists who has liked, commented or replied. The server then drops the notices, so each is seen once.</summary>
sealed partial class Panel_VyoMessage() : UIPanel(PageStatu.VyoMessage)
{
    const string RowKey = "VyoMessageItem";

    readonly List<string?> messageUidList = [];
    Routine? listing;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += OnReturnButton;
    }

    protected override void OnShowStarted() => InitPanel();

    protected override void OnHideCompleted() => ClearData();

    void InitPanel()
    {
        ClearData();
        scrollRect.Active = true;
        listing = Run(GetMessageList);
    }

    void ClearData()
    {
        // Stopped first, so that a listing still waiting for its reply cannot add rows after the
        // clearing below.
        listing?.Stop();
        scrollRect.ScrollToTop();
        scrollRect.Active = emptyHint.Active = false;
        Pool.Clear(RowKey);
        messageUidList.Clear();
    }

    async Task GetMessageList()
    {
        var reply = await Send(
            Request
                .Get(URLPath.VYO_MOMENT_MESSAGE)
                .Authorize(Credential.TempTokenWhenStored)
                .LogAs("GetMessageList    >>>")
                .WithOverlay()
        );
        // A failed listing ends here, before DropMessages, so no notice is dropped that was not
        // drawn.
        if (!reply.Succeeded(Trouble.TryAgain))
            return;
        foreach (var notice in reply.Root.ListOf<FriendsCommentsData>("data"))
        {
            messageUidList.Add(notice.uid);
            CreateVyoMessageItem(notice);
        }
        emptyHint.Active = messageUidList.Count == 0;
        // In a routine of its own, which leaving the page does not stop.
        Run(DropMessages);
    }

    /// <summary>
    /// The uids go out as one value, such as "12,15" for two notices.
    /// </summary>
    Task DropMessages() =>
        Send(
            Request
                .Get(URLPath.VYO_MOMENT_DROP_MESSAGE)
                .Query("messageIds", string.Join(',', messageUidList))
                .Authorize(Credential.TempTokenWhenStored)
        );

    void CreateVyoMessageItem(FriendsCommentsData notice) =>
        Pool.CreateObject<VyoMessageItem>(RowKey, "My/MyNews/VyoMessageItem", scrollRect.Content).Set(notice);

    void OnReturnButton() => Hide();
}
