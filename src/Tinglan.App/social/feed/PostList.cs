namespace Tinglan.App;

/// <summary>A paged list of post cards with pull-down refresh. The feed and the own posts each bring their requests.</summary>
abstract class PostList : View
{
    public readonly ScrollView scrollRect;
    public readonly List<MyNewsItem_My> myNewsItem_My_List = [];

    protected readonly Pager pager;

    /// <summary>Lies above the first card and scrolls with it.</summary>
    protected readonly Node header = new();

    readonly LongColumn cards = new();
    readonly Node emptyHint = EmptyState("aperture", "暂无动态，下拉可以刷新").Inactive();

    protected PostList(int pageSize, float pullThreshold)
    {
        scrollRect = new(new Column { header, cards });
        pager = new(this, scrollRect, pageSize)
        {
            NextPage = LoadNextPage,
            PullDown = (pullThreshold, Refresh),
            ReachedEnd = OnReachedEnd,
        };
    }

    public abstract void Refresh();

    public void ShowHintIfEmpty() => emptyHint.Active = myNewsItem_My_List.Count == 0;

    public void CreateNewsItem(FriendsHomesData post) =>
        myNewsItem_My_List.Add(MyNewsItem_My.Create(post, cards, scrollRect));

    /// <summary>Drops every card of that post. It is listed twice when a newer one has pushed it onto the next page.</summary>
    public void OnTweetDelete(MyNewsItem_My deleted)
    {
        foreach (var card in myNewsItem_My_List.FindAll(deleted.ShowsSamePostAs))
        {
            myNewsItem_My_List.Remove(card);
            card.Node.Destroy();
            ShowHintIfEmpty();
        }
    }

    /// <summary>Asks for the pager's current page and hands the reply to <see cref="Append"/>.</summary>
    protected abstract Task<PageOutcome> NextPage();

    protected virtual void OnReachedEnd() { }

    protected override Node Build() => new() { scrollRect, emptyHint };

    /// <summary>Cards take their authors from the label cache, so every reload brings that up to date first.</summary>
    protected void AfterLabelSync(Action next)
    {
        pager.isLoadingMore = true;
        Session.GetAllUserAndLabelInfo(next, failed: EndLoading);
    }

    protected void ClearData()
    {
        cards.DestroyChildren();
        myNewsItem_My_List.Clear();
        emptyHint.Active = false;
    }

    /// <summary>Starts over with that request, which already asks for the first page.</summary>
    protected void LoadFirstPage(Request request) =>
        pager.LoadFirst(async () =>
        {
            using var overlay = LoadingOverlay.Show();
            (pager.isLoadingMore, scrollRect.ScrollingEnabled) = (true, false);
            try
            {
                ClearData();
                if (await Send(request) is { } reply)
                    await ShowFirstPage(reply);
            }
            finally
            {
                EndLoading();
            }
        });

    /// <summary>Adds a next page. A reply that holds none counts as a failure, so that no posts are skipped.</summary>
    protected PageOutcome Append(Reply? reply)
    {
        if (reply is null || ReadPage(reply) is not { } posts)
            return PageOutcome.Failed;
        posts.ForEach(CreateNewsItem);
        return PageOutcome.Loaded;
    }

    protected void EndLoading()
    {
        (pager.isLoadingMore, scrollRect.ScrollingEnabled) = (false, true);
        ShowHintIfEmpty();
    }

    async Task ShowFirstPage(Reply reply)
    {
        if (ReadPage(reply) is not { } posts)
        {
            Toast(NetworkTrouble);
            return;
        }
        // One card a frame keeps the spinner turning.
        foreach (var post in posts)
        {
            await Wait.EndOfFrame();
            CreateNewsItem(post);
        }
        await Wait.EndOfFrame();
    }

    async Task<PageOutcome> LoadNextPage()
    {
        scrollRect.ScrollingEnabled = false;
        try
        {
            return await NextPage();
        }
        finally
        {
            scrollRect.ScrollingEnabled = true;
        }
    }

    List<FriendsHomesData>? ReadPage(Reply reply)
    {
        if (reply.Root.Int("total") is not { } total)
            return null;
        pager.SetTotal(total);
        return reply.Root.Field("list")?.ListOf<FriendsHomesData>();
    }
}
