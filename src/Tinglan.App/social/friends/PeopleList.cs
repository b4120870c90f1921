namespace Tinglan.App;

/// <summary>What the friends list and the search results share: a paged, recycling list of users.</summary>
abstract class PeopleList<TRecord, TCell>(float rowHeight) : View
    where TCell : PersonRow, new()
{
    protected readonly List<TRecord> _data = [];

    public RecyclingList<TCell> scroller { get; } = new(() => new TCell(), rowHeight);

    protected abstract Pager Pager { get; }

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

    /// <summary>Adds a next page, and shows the list from the user who was last before it.</summary>
    protected PageOutcome Append(Reply? reply)
    {
        if (reply is null)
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
