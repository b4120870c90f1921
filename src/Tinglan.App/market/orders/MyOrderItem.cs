/*
 * Shows one order in a recycled cell and runs the countdown of an unpaid one. SetData fills the
 * cell and starts the countdown afresh, and ClearData blanks it for reuse. When the time is up the
 * cell does not remove anything itself: it raises a static signal with its order, and the list
 * that subscribes drops the record.
 */
namespace Tinglan.App;

/// <summary>A cell of the order list. An unpaid order counts down and leads to the payment page.</summary>
sealed partial class MyOrderItem : View
{
    public static readonly Signal<MyOrdersData> onCountDownFinish = new();

    PaymentCountdown countdown = null!;

    public MyOrdersData? myOrdersData { get; private set; }

    public void SetData(IReadOnlyList<MyOrdersData> list, int index)
    {
        var order = myOrdersData = list[index];
        // Any other status gets the payment-time line, even one that ShowTexts does not know and
        // shows with a blank status.
        var unpaid = order.status == MyOrdersData.Unpaid;
        ShowTexts(order);
        ShowUnpaid(unpaid);
        // Runs for paid orders too, because the recycled cell may still be counting for the order
        // it showed before.
        countdown.Clear();
        // The server's currentTime is as old as the answer. If that arrived at real time 100 and
        // the cell is filled at 130, an age of 30 accounts for the seconds since.
        if (unpaid)
            countdown.Begin(order.outTime, order.currentTime, age: Clock.RealTime - order.ReceivedAt);
        this.LoadPicture(mRawImage_CollectionPic, order.albumPics, fade: 0.3f);
    }

    public void ClearData()
    {
        StopRoutines();
        // Stops before the order is set to null, because OnTimedOut passes that order on as not
        // null.
        countdown.Clear();
        myOrdersData = null;
        mRawImage_CollectionPic.Clear();
        ShowTexts(null);
        ShowUnpaid(false);
    }

    protected override void Awake()
    {
        // Must come before ClearData below, which already uses the countdown.
        countdown = Node.Attach(new PaymentCountdown(mText_PayCountTime, OnTimedOut));
        mButton_GoToPay.Clicked += GoToPay;
        ClearData();
    }

    /// <summary>
    /// A null order blanks all the texts and hides the gift row. The amount needs its own check,
    /// since a missing order has no number to format.
    /// </summary>
    void ShowTexts(MyOrdersData? order)
    {
        (mText_OrderStatu.Value, mText_OrderStatu.Color) = order?.status switch
        {
            MyOrdersData.Unpaid => ("待支付", Ink.Gold),
            MyOrdersData.Paid => ("交易成功", Ink.Muted),
            _ => ("", Ink.Muted),
        };
        mText_CreateTime.Value = order?.createTime;
        mText_Name.Value = order?.name;
        mText_TotalAmount.Value = order is null ? "" : Price.Text(order.totalAmount);
        mText_OrderSn.Value = order?.orderSn;
        mText_PaymentTime.Value = order?.paymentTime;
        mText_GiveMemberName.Value = order?.giveMemberName;
        mGO_GiveMemberName.Active = !string.IsNullOrEmpty(order?.giveMemberName);
    }

    void ShowUnpaid(bool unpaid)
    {
        mGO_PayCountTime.Active = payCountTimeGO.Active = goToPayGO.Active = unpaid;
        mGO_PaymentTime.Active = !unpaid;
    }

    void OnTimedOut()
    {
        // The cells run on behind the payment page, and do not know that their order has been paid there.
        if (Panel<Panel_MyOrders>() is { IsOpen: true })
            Toast("支付超时");
        // Raised whether or not the page is open; only the toast depends on that.
        onCountDownFinish.Raise(myOrdersData!);
    }

    void GoToPay()
    {
        // The id is copied before the page hides, so a cell cleared meanwhile does not matter. The
        // payment page gets nothing but this id and opens from the callback of Hide.
        var order = new OrderData { id = myOrdersData?.id ?? "" };
        Panel<Panel_MyOrders>()?.Hide(() => Open<Panel_Pay>(page => page.InitPanel(order)));
    }
}
