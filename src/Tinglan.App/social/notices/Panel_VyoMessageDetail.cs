/*
 * Loads one post by its id and shows it as a card, or a hint when the server answers without a
 * usable post. InitPanel is the way in: it stops running routines and removes the former card
 * before it loads, so an earlier load cannot add a second card.
 */
namespace Tinglan.App;

/// <summary>Shows the one post that a notice is about.</summary>
sealed partial class Panel_VyoMessageDetail() : UIPanel(PageStatu.VyoMessageDetail)
{
    public MyNewsItem_My? newsItem { get; private set; }

    /// <summary>The request for one post.</summary>
    public static Request PostById(string? uid) =>
        Request
            .Get(URLPath.VYO_MOMENT_GET_TWEET_BY_ID)
            .Query("friendsHomeId", uid)
            .Authorize(Credential.TokenWhenTempStored)
            .LogAs("Refresh   >>>")
            .WithOverlay();

    public void InitPanel(string? uid)
    {
        StopRoutines();
        DestroyCard();
        Run(() => Load(uid));
    }

    public void OnTweetDelete(MyNewsItem_My deleted)
    {
        // Compared by post and not by reference, because the deleted card may be another page's
        // card of the same post.
        if (newsItem?.ShowsSamePostAs(deleted) == true)
            DestroyCard();
        if (IsOpen)
            Hide();
    }

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += OnReturnClick;
    }

    async Task Load(string? uid)
    {
        var reply = await Send(PostById(uid));
        // Without any reply code the hint stays hidden, since nothing is then known about the
        // post.
        if (reply.Succeeded(Trouble.TryAgain) && reply.Data is { ValueKind: JsonValueKind.Object } data)
            CreateNewsItem(data.As<FriendsHomesData>());
        else
            goneHint.Active = reply?.Code is not null;
    }

    void CreateNewsItem(FriendsHomesData post) => newsItem = MyNewsItem_My.Create(post, scrollRect.Content, scrollRect);

    void DestroyCard()
    {
        newsItem?.Node.Destroy();
        (newsItem, goneHint.Active) = (null, false);
    }

    void OnReturnClick() => Hide();
}
