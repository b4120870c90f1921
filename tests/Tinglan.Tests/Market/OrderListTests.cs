/*
 * Covers the member's order list while time passes: the countdown of an unpaid order, its removal
 * on expiry, paging and the empty state. OpenOrders sets the deadline of unpaid orders in the
 * sandbox and only then opens the page, because opening it loads the list. In the queries, status
 * 0 stands for unpaid orders and status 1 for completed ones. Tests leave the page and open it
 * again to see what the server holds.
 */
namespace Tinglan.Tests;

public sealed class OrderListTests
{
    [Fact]
    public async Task AnOrderPaidFromTheListIsNotReportedAsTimedOut()
    {
        await using var app = await TestApp.SignedIn();
        var list = await OpenOrders(app, secondsLeft: 10);

        await app.Tap(list.Cells[0].mButton_GoToPay);
        await app.Tap(app.Page<Panel_Pay>().mButton_ConfirmPay);
        await app.Tap("模拟支付成功");
        // Lets the payment's own toast go first, so that a toast in the loop below would point to
        // the deadline at 10 seconds.
        await app.WaitOutToasts();
        for (var second = 0; second < 10; second++)
        {
            await app.Wait(1);
            Assert.Empty(app.Toasts);
        }

        await app.Tap(app.Page<Panel_My>().mButton_TransactionHistory);
        var paid = list.Cells[0];
        Assert.Equal(("星桥夜放", "交易成功"), (paid.mText_Name.Value, paid.mText_OrderStatu.Value));
        Assert.Equal((true, false), (paid.mGO_PaymentTime.Active, paid.goToPayGO.Active));
    }

    [Fact]
    public async Task ScrollingGivesAnOrderNoTimeBackAndItLeavesWhenItExpires()
    {
        await using var app = await TestApp.SignedIn();
        var list = await OpenOrders(app, secondsLeft: 120);
        var stock = Stock();
        await app.Wait(1);
        Assert.Equal("01:59", list.Cells[0].mText_PayCountTime.Value);

        // Scrolling far away takes the order out of view, yet its time runs on: 1 + 59 + 1 = 61 s
        // have passed, and 120 - 61 leaves 00:59.
        list.Position = 2000;
        await app.Wait(59);
        list.Position = 0;
        await app.Wait(1);
        Assert.Equal("00:59", list.Cells[0].mText_PayCountTime.Value);

        // 60 s in the background and 1 s more bring the total to 122, past the deadline of 120.
        await app.Background(60);
        await app.Wait(1);
        Assert.Equal(["支付超时"], app.Toasts);
        Assert.Equal((9, "交易成功"), (list.Count, list.Cells[0].mText_OrderStatu.Value));

        // One order has left the first page of ten, so the final count shows whether paging then
        // skips or repeats a record.
        await app.ScrollToEnd(list);
        Assert.Equal(
            app.Sandbox.Query<int>("SELECT count(*) FROM orders WHERE memberId = 1 AND status = 1"),
            list.Count
        );

        await app.Tap(app.Page<Panel_MyOrders>().mButton_Return);
        await app.Tap(app.Page<Panel_My>().mButton_TransactionHistory);
        Assert.Equal(stock + 1, Stock());

        int Stock() => app.Sandbox.Query<int>("SELECT sum(stock) FROM products");
    }

    [Fact]
    public async Task TheLastOrderLeavesThePlaceholderBehindAndDoesNotComeBack()
    {
        await using var app = await TestApp.SignedIn();
        // The completed orders go to another member, so the unpaid one is the last in the list.
        app.Sandbox.Execute("UPDATE orders SET memberId = 2 WHERE status = 1");
        await OpenOrders(app, secondsLeft: 3);
        await app.Wait(4);
        Assert.True(app.Sees("还没有订单"));

        await app.Tap(app.Page<Panel_MyOrders>().mButton_Return);
        await app.Tap(app.Page<Panel_My>().mButton_TransactionHistory);
        Assert.True(app.Sees("还没有订单"));
    }

    [Fact]
    public async Task ANextPageKeepsTheReadingPlaceAndOneWithoutDataEndsThePaging()
    {
        await using var app = await TestApp.SignedIn();
        var list = await OpenOrders(app);

        await app.ScrollToEnd(list);
        Assert.Equal("MyOrderItem 9", list.Cells[0].Node.Name);

        // On a later page a 401 ends the paging and keeps the session, whereas on opening the
        // list, as in the next test, it signs the user out. The three requests are the first page,
        // the second and this one.
        app.Server.Next(URLPath.OMS_ORDER_LIST).Refuses(401);
        await app.ScrollToEnd(list);
        await app.ScrollToEnd(list);
        Assert.Equal(3, app.Server.Requests(URLPath.OMS_ORDER_LIST).Count);
        Assert.True(app.InputIsFree && Session.User is not null);
    }

    [Fact]
    public async Task NoOrdersLeadHomeAndARejectedTokenToSignIn()
    {
        await using var app = await TestApp.SignedIn("13912345678");
        await OpenOrders(app);
        var page = app.Page<Panel_MyOrders>();
        await app.Tap(page.mButton_NoOrder);
        Assert.Equal((false, PageStatu.HomePage), (page.IsOpen, Pages.currentPageState));

        app.Server.Next(URLPath.OMS_ORDER_LIST).Refuses(401);
        await OpenOrders(app);
        Assert.Equal((null, true), (Session.User, app.Page<Panel_SignInPage>().IsOpen));
        Assert.Equal((false, 0), (page.mButton_NoOrder.Active, app.Toasts.Count));
    }

    static async Task<RecyclingList<MyOrderItem>> OpenOrders(TestApp app, int secondsLeft = 900)
    {
        var my = await app.OpenMyTab();
        // On a whole second, so that the server's clock does not turn over before it answers.
        app.Time.Advance(1 - app.Time.GetUtcNow().Millisecond / 1000.0);
        app.Sandbox.Execute($"UPDATE orders SET outTime = datetime(now(), '+{secondsLeft} seconds') WHERE status = 0");
        await app.Tap(my.mButton_TransactionHistory);
        return app.Page<Panel_MyOrders>().scrollView_Orders_Controller.scroller;
    }
}
