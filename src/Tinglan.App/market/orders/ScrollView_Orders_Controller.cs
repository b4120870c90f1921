/*
 * Loads orders into a recycling list page by page and removes one when its countdown ends.
 * LoadOrderData clears, subscribes to the cells' static signal and fetches the first page;
 * ClearData undoes all of this. When the first page is empty or the last order goes, the view
 * hides itself and raises OnNoOrders.
 */
namespace Tinglan.App;

/// <summary>Loads the orders page by page, and drops an unpaid one when its time is up.</summary>
sealed class ScrollView_Orders_Controller : View
{
    public static readonly Signal OnNoOrders = new();

    public readonly RecyclingList<MyOrderItem> scroller = new(() => new(), cellSize: 600);

    readonly List<MyOrdersData> _data = [];
    Pager pager = null!;

    Request PageRequest => pager.Paged(Request.Get(URLPath.OMS_ORDER_LIST)).WithOverlay();

    public void LoadOrderData()
    {
        ClearData();
        // Must follow ClearData, which unsubscribes; that order also keeps a repeated load from
        // subscribing twice.
        MyOrderItem.onCountDownFinish.Subscribe(this, Remove);
        pager.LoadFirst(LoadFirstPage);
    }

    public void ClearData()
    {
        pager.Stop();
        _data.Clear();
        scroller.Clear();
        MyOrderItem.onCountDownFinish.Unsubscribe(this);
    }

    protected override Node Build() => new() { scroller };

    protected override void Awake()
    {
        pager = new(this, scroller, pageSize: 10) { NextPage = LoadNextPage };
        scroller.CellHidden += cell => cell.ClearData();
        scroller.CellShown += (cell, index) =>
        {
            cell.Node.Name = "MyOrderItem " + index;
            cell.SetData(_data, index);
        };
    }

    async Task LoadFirstPage()
    {
        // A null result ends the load without the empty state, so a failed fetch is not shown as
        // having no orders.
        if (await pager.FetchFirstPage<MyOrdersData>(PageRequest.LogAs("MyOrder List >>>")) is not { } orders)
            return;
        Append(orders, firstInView: 0);
        GiveWayIfEmpty();
    }

    async Task<PageOutcome> LoadNextPage()
    {
        if (await Send(PageRequest.LogAs("HomePage - LoadMoreCollectionList >>>")) is not { } reply)
            return PageOutcome.Failed;
        if (reply.Data is not { } data)
            return PageOutcome.Refused;
        // The index is worked out before Append adds anything: with 10 orders loaded it is 9, the
        // last one already there.
        Append(data.ListOf<MyOrdersData>("list"), firstInView: _data.Count - 1);
        return PageOutcome.Loaded;
    }

    void Append(List<MyOrdersData> orders, int firstInView)
    {
        // One arrival time serves the whole page, as it came in one answer. It must be set before
        // the reload, since the cells work out the age from it.
        var now = Clock.RealTime;
        orders.ForEach(order => order.ReceivedAt = now);
        _data.AddRange(orders);
        scroller.Reload(_data.Count, firstInView);
    }

    void Remove(MyOrdersData ended)
    {
        // Matches by id and ignores an order that is no longer in the list, such as one already
        // removed.
        if (_data.Find(order => order.id == ended.id) is not { } order)
            return;
        _data.Remove(order);
        // The orders behind the removed one have moved up by one index, so the cells must be
        // filled again.
        scroller.ReloadInPlace(_data.Count);
        GiveWayIfEmpty();
    }

    void GiveWayIfEmpty()
    {
        if (_data.Count > 0)
            return;
        Node.Active = false;
        OnNoOrders.Raise();
    }
}
