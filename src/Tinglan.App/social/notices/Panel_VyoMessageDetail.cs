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

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += OnReturnClick;
        MyNewsItem_My.OnNewsDeleted.Subscribe(this, OnNewsDeleted);
    }

    async Task Load(string? uid)
    {
        var reply = await Send(PostById(uid));
        if (reply.Succeeded(Trouble.TryAgain) && reply.Data is { } data)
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

    void OnNewsDeleted(FriendsHomesData post)
    {
        if (newsItem?.mFriendsHomesData.uid == post.uid)
            DestroyCard();
        if (IsOpen)
            Hide();
    }

    void OnReturnClick() => Hide();
}
