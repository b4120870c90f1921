namespace Tinglan.App;

/// <summary>What the friends list and the search results share: a paged, recycling list of users.</summary>
abstract class PeopleList<TRecord, TCell>(int pageSize, float rowHeight) : View
    where TCell : PersonRow, new()
{
    protected readonly List<TRecord> _data = [];
    Pager? pager;

    public RecyclingList<TCell> scroller { get; } = new(() => new TCell(), rowHeight);

    /// <summary>The list's request, without its page.</summary>
    protected abstract Request ListRequest { get; }

    protected Request PageRequest => Pager.Paged(ListRequest);

    protected Pager Pager =>
        pager ??= new(this, scroller, pageSize) { NextPage = LoadNextPage, ReachedEnd = OnReachedEnd };

    public void ClearAllData()
    {
        Pager.Stop();
        _data.Clear();
        scroller.Clear();
    }

    protected override Node Build()
    {
        scroller.CellHidden += cell => cell.ClearData();
        scroller.CellShown += (cell, index) =>
        {
            cell.Node.Name = $"{typeof(TCell).Name} {index}";
            Fill(cell, index);
            if (index == _data.Count - 1)
                Log.Info("到底了");
        };
        return scroller;
    }

    protected abstract void Fill(TCell cell, int index);

    protected abstract Task<Reply?> AskForNextPage();

    protected virtual void OnReachedEnd() { }

    /// <summary>The records of page 1, or null when the reply brought none to show.</summary>
    protected Task<List<TRecord>?> FetchFirstPage() => Pager.FetchFirstPage<TRecord>(PageRequest.WithOverlay());

    async Task<PageOutcome> LoadNextPage()
    {
        if (await AskForNextPage() is not { } reply)
            return PageOutcome.Failed;
        if (reply.Data is not { } data)
        {
            Log.Info(NetworkTrouble);
            return PageOutcome.Refused;
        }
        var (records, lastBefore) = (data.ListOf<TRecord>("list"), _data.Count - 1);
        if (records.Count > 0)
            Pager.totalPage = data.Int("totalPage") ?? 0;
        _data.AddRange(records);
        scroller.Reload(_data.Count, lastBefore);
        return PageOutcome.Loaded;
    }
}
