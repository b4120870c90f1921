/*
 * Takes purchases, free claims and gifts through the app's pages against a sandbox server with a
 * database. The tests tap buttons as a user would and read prices, texts and toasts, then check
 * the requests that the server received or the rows it stored. Server.Next scripts the answer to a
 * coming request, and Sandbox.Execute changes the data behind an open page. Each test starts an
 * app of its own.
 */
namespace Tinglan.Tests;

public sealed class BuyingTests
{
    const string NewPhone = "13912345678";

    [Fact]
    public async Task ANewUserSignsInLikesVerifiesClaimsBuysAndPays()
    {
        await using var app = await TestApp.SignedOut();
        var detail = app.Page<Panel_CollectionDetaill>();
        await app.Tap(Cell(1).mRawImage_CollectionPic);
        Assert.Equal(
            ("千里江山 · 青", "￥39.9"),
            (detail.collectionDetailItem.mText_CollectionName.Value, detail.mText_Price_Bottom.Value)
        );

        await app.Tap(detail.mButton_Buy);
        await app.SignIn(NewPhone);
        // The first tap led to signing in, this one is stopped for want of a verified name.
        // Neither may reach the server, as the empty request list below confirms.
        await app.Tap(detail.mButton_Buy);
        Assert.Equal(["请先未实名认证！"], app.Toasts);
        await app.Authenticate();
        await app.Tap(app.Page<Panel_RealNameAuth>().mButton_Return);
        await app.Tap(detail.mButton_Return);
        Assert.Empty(app.Server.Requests(URLPath.SUBMIT_ORDER));

        await app.Tap(Cell(1).mToggle_Like);
        Assert.Equal("129", Cell(1).mText_LikeCount.Value);

        await ScrollOn(to: 3);
        await app.Tap(Cell(3).mRawImage_CollectionPic);
        // Item 3 has no price and is claimed instead of bought: no payment page opens, and a
        // second claim is refused.
        Assert.Equal("", detail.mText_Price_Bottom.Value);
        await app.Tap(detail.mButton_Receive);
        Assert.Equal(["领取成功，藏品已添加至我的展馆"], app.Toasts);
        Assert.False(app.Page<Panel_Pay>().IsOpen);
        await app.Tap(detail.mButton_Receive);
        Assert.Equal(["该藏品每人限领一份"], app.Toasts);
        await app.Tap(detail.mButton_Return);

        await ScrollOn(to: 6);
        await app.Tap(Cell(6).mRawImage_CollectionPic);
        await app.Tap(detail.mButton_Buy);
        Assert.Equal("""{"productId":6,"qty":1}""", app.Server.Last(URLPath.SUBMIT_ORDER).Body);
        // The order alone hands nothing over; item 6 joins the list after the simulated payment.
        Assert.Equal("3", Owned());
        await app.Tap(app.Page<Panel_Pay>().mButton_ConfirmPay);
        await app.Tap("模拟支付成功");
        await app.WaitOutToasts();
        Assert.Equal(("3,6", false, true), (Owned(), app.Page<Panel_Pay>().IsOpen, app.InputIsFree));

        // Looks the cell up anew at each call. Single throws unless exactly one cell shows the id.
        CollectionItem Cell(int id) => app.All<CollectionItem>().Single(cell => cell.mCollectionInfoData?.id == id);

        async Task ScrollOn(int to)
        {
            // Gives up after 20 turns without an error of its own; a cell still missing then makes
            // the following Cell call throw.
            for (var turn = 0; turn < 20 && !app.All<CollectionItem>().Any(IsInView); turn++)
                await app.Wheel(app.Page<Panel_HomePage>(), 600);

            bool IsInView(CollectionItem cell) => cell.mCollectionInfoData?.id == to && cell.Node.Bounds.Top < 1200;
        }

        string Owned() =>
            app.Sandbox.Query<string>(
                "SELECT group_concat(productId ORDER BY productId) FROM copies WHERE ownerId = @id",
                new { Session.User!.id }
            );
    }

    [Fact]
    public async Task AnOrderIsSentOnceAtATimeAndCanBeSentAgainAfterAnyFailure()
    {
        await using var app = await TestApp.SignedIn();
        var detail = await app.Open<Panel_CollectionDetaill>(page => page.InitData(1));
        // The answer is held back, so the first order is still open when the second tap comes.
        app.Server.Next(URLPath.SUBMIT_ORDER).Holds();
        await app.Tap(detail.mButton_Buy);
        await app.Tap(detail.mButton_Buy);
        Assert.Equal(["操作频繁！"], app.Toasts);
        Assert.Single(app.Server.Requests(URLPath.SUBMIT_ORDER));
        await app.Tap(detail.mButton_Return);
        // Opening the page again must end the wait for the held order, or the taps below would be
        // turned away like the second one.
        await app.Open<Panel_CollectionDetaill>(page => page.InitData(1));

        // A lost connection, a refusal, a success without data and a success whose amount is no
        // number.
        Func<Script, Script>[] failures =
        [
            script => script.DropsConnection(),
            script => script.Refuses(400),
            script => script.Succeeds(null),
            script => script.Succeeds(new { id = 1, payAmount = "很多" }),
        ];
        foreach (var fail in failures)
        {
            fail(app.Server.Next(URLPath.SUBMIT_ORDER));
            await app.Tap(detail.mButton_Buy);
            // No toast also means no "操作频繁！", so the failure before it has left the button free.
            Assert.Equal((0, false), (app.Toasts.Count, app.Page<Panel_Pay>().IsOpen));
        }
        // Nothing is scripted for this request, so the sandbox answers it itself and the payment
        // page opens.
        await app.Tap(detail.mButton_Buy);
        Assert.True(app.Page<Panel_Pay>().IsOpen);
    }

    [Fact]
    public async Task AGiftGoesFromTheFriendsListToThePaymentPage()
    {
        await using var app = await TestApp.SignedIn();
        var detail = await app.Open<Panel_CollectionDetaill>(page => page.InitData(1));

        await app.Tap(detail.mButton_Give);
        await app.Tap("听雨");

        Assert.Equal("""{"productId":1,"giveMemberId":2,"qty":1}""", app.Server.Last(URLPath.SUBMIT_ORDER).Body);
        Assert.Equal(
            (false, "听雨"),
            (app.Page<Panel_MyFriends>().IsOpen, app.Page<Panel_Pay>().mText_GiveUserName.Value)
        );
    }

    [Theory]
    [InlineData("UPDATE products SET stock = 0", "藏品已售罄")]
    [InlineData("UPDATE products SET schedule = 'Announced'", "当前不在发售时间内")]
    [InlineData("UPDATE members SET realName = NULL", "请先完成实名认证")]
    public async Task TheServerHasTheLastWordOnAnOrder(string meanwhile, string refusal)
    {
        await using var app = await TestApp.SignedIn();
        var detail = await app.Open<Panel_CollectionDetaill>(page => page.InitData(1));
        // Changed after the page has loaded, so the page still offers the item and the refusal has
        // to come from the server.
        app.Sandbox.Execute(meanwhile);

        await app.Tap(detail.mButton_Buy);

        Assert.Equal([refusal], app.Toasts);
    }
}
