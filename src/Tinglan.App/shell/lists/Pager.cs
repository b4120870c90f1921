namespace Tinglan.App;

/// <summary>How a request for a next page ended.</summary>
enum PageOutcome
{
    /// <summary>No readable reply came. The same page is asked for again the next time.</summary>
    Failed,

    /// <summary>The list has dealt with the reply and may ask for the page after it.</summary>
    Loaded,

    /// <summary>The reply brought no page. The list asks for no more until its next first load.</summary>
    Refused,
}

/// <summary>
/// The paging rules that every list of the app follows: which page is next, when to ask for it, and what is locked
/// meanwhile. A list brings its own requests and what it does with their replies.
/// </summary>
sealed class Pager
{
    readonly Component owner;
    readonly ScrollView view;
    Routine? load;

    public Pager(Component owner, ScrollView view, int pageSize)
    {
        (this.owner, this.view, this.pageSize) = (owner, view, pageSize);
        view.Moved += OnScrollViewMoving;
    }

    public int pageSize { get; }

    /// <summary>The last page asked for.</summary>
    public int currentPageNum { get; private set; } = 1;

    public int totalPage { get; set; }
    public bool isLoadingMore { get; set; }

    /// <summary>Asks for <see cref="currentPageNum"/> and appends what comes. Input is off while it runs.</summary>
    public required Func<Task<PageOutcome>> NextPage { get; init; }

    /// <summary>For a list with a pull-down refresh: how far it must be pulled, and what then happens.</summary>
    public (float Threshold, Action Refresh)? PullDown { get; init; }

    /// <summary>Runs whenever the idle list is moved at its end, whether or not a page is left.</summary>
    public Action? ReachedEnd { get; init; }

    /// <summary>Adds the page's size and number to a request's query: that page's, else the last asked for.</summary>
    public Request Paged(Request request, int? page = null) =>
        request.Query("pageSize", pageSize).Query("pageNum", page ?? currentPageNum);

    /// <summary>For the lists whose replies count records rather than pages.</summary>
    public void SetTotal(int records) => totalPage = (int)Math.Ceiling((double)records / pageSize);

    /// <summary>Starts over at page 1 with that routine, dropping any reply that is still under way.</summary>
    public void LoadFirst(Func<Task> firstPage)
    {
        Stop();
        load = owner.Run(firstPage);
    }

    /// <summary>
    /// Page 1 for the lists that fail without a word and leave for the sign-in page on a rejected token. Null when the
    /// reply brought no page.
    /// </summary>
    public async Task<List<T>?> FetchFirstPage<T>(Request request)
    {
        switch (await Send(request))
        {
            case { Code: 200, Data: { } data }:
                totalPage = data.Int("totalPage") ?? 0;
                return data.ListOf<T>("list");
            case { Code: 200 }:
                Log.Info(NetworkTrouble);
                break;
            case { Code: 401 }:
                Log.Info("Token 过期 ");
                EndExpiredSession();
                break;
        }
        return null;
    }

    /// <summary>Drops any reply that is still under way and forgets the pages.</summary>
    public void Stop()
    {
        load?.Stop();
        (currentPageNum, totalPage, isLoadingMore) = (1, 0, false);
    }

    void OnScrollViewMoving(Vector2 normalized)
    {
        if (isLoadingMore)
            return;
        if (normalized.LengthSquared() < 1e-10f)
        {
            ReachedEnd?.Invoke();
            // Not "greater than": a list asks once for the empty page after the last.
            if (totalPage >= currentPageNum)
                load = owner.Run(LoadNext);
        }
        else if (PullDown is var (threshold, refresh) && view.Position < -threshold)
        {
            view.Halt();
            refresh();
        }
    }

    async Task LoadNext()
    {
        // Left moving, the view would reach its end again at once and ask a dead connection over and over.
        view.Halt();
        isLoadingMore = true;
        Pages.graphicRaycaster.Enabled = false;
        var page = ++currentPageNum;
        var outcome = PageOutcome.Failed;
        try
        {
            outcome = await NextPage();
            if (outcome == PageOutcome.Loaded)
                await Wait.NextFrame();
        }
        finally
        {
            // Handling the reply may itself have started the list over; then its state is no longer ours.
            if (currentPageNum == page)
            {
                isLoadingMore = outcome == PageOutcome.Refused;
                currentPageNum -= outcome == PageOutcome.Failed ? 1 : 0;
            }
            Pages.graphicRaycaster.Enabled = !Pages.IsLoading;
        }
    }
}
