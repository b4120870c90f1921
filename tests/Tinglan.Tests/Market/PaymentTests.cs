/*
 * Drives the payment page from loading an order to the outcome chosen in the simulated payment
 * dialog. Success is measured by the copies that the sandbox records, so a test counts them with
 * Copies before paying and compares afterwards. OpenUnpaidOrder looks up member 1's order at
 * status 0 on each call and opens the page on it. Other tests cover the countdown, repeated taps,
 * late replies and the hosts on which no pay request may be sent.
 */
namespace Tinglan.Tests;

public sealed class PaymentTests
{
    [Fact]
    public async Task OnlyAPaymentThatTheSandboxRecordedCountsAsOne()
    {
        await using var app = await TestApp.SignedIn();
        var page = await OpenUnpaidOrder(app);
        var owned = Copies(app, member: 1);
        await app.Wait(1);
        Assert.Equal(("￥19.9", false), (page.mText_TotalAmount.Value, page.mGiveUser.Active));

        // Both choices leave the page open, so the same order can be tried again and is finally
        // paid below.
        foreach (var choice in new[] { "取消支付", "模拟支付失败" })
        {
            await app.Tap(page.mButton_ConfirmPay);
            await app.Tap(choice);
            Assert.Equal((true, owned, 0), (page.IsOpen, Copies(app, member: 1), app.Toasts.Count));
        }

        await app.Tap(page.mButton_ConfirmPay);
        await app.Tap("模拟支付成功");
        Assert.StartsWith("你已成功拥有藏品", app.Toasts.Single());
        Assert.Equal((false, owned + 1), (page.IsOpen, Copies(app, member: 1)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AResultAfterThePageHasClosedIsStillToldTruly(bool expired)
    {
        await using var app = await TestApp.SignedIn();
        // With a recipient set, the new copy goes to member 3, which is why that member's copies
        // are counted.
        app.Sandbox.Execute("UPDATE orders SET giveMemberId = 3 WHERE status = 0");
        var page = await OpenUnpaidOrder(app);
        var owned = Copies(app, member: 3);
        Assert.True(app.Sees("南山"));
        await app.Tap(page.mButton_ConfirmPay);

        // 900 s put the clock past the deadline while the dialog is still open, so choosing
        // success then yields neither a copy nor the gift toast.
        app.Time.Advance(expired ? 900 : 0);
        page.Hide();
        await app.Settle();
        await app.Tap("模拟支付成功");

        Assert.Equal(!expired, app.Toasts.Any(toast => toast.StartsWith("购买成功，你的礼物已送达")));
        Assert.Equal(expired ? owned : owned + 1, Copies(app, member: 3));
    }

    [Fact]
    public async Task ThePayRequestIsSentOnceAndCanBeRepeatedAfterAFailure()
    {
        await using var app = await TestApp.SignedIn();
        var page = await OpenUnpaidOrder(app);
        // The reply is held so that the second tap falls while the first request is under way;
        // Single below then proves that one was sent.
        var reply = app.Server.Next(URLPath.TO_PAY).DropsConnection().Holds();
        await app.Type(page.inputField_InvitionCode, "  ");
        await app.Tap(page.mButton_ConfirmPay);
        await app.Tap(page.mButton_ConfirmPay);
        reply.Release();
        await app.Settle();
        Assert.Null(app.Server.Requests(URLPath.TO_PAY).Single()["invitationCode"]);

        // An unencoded ampersand would cut the field short, so the server must read the code back
        // whole.
        await app.Type(page.inputField_InvitionCode, "甲&乙");
        await app.Tap(page.mButton_ConfirmPay);
        Assert.Equal("甲&乙", app.Server.Last(URLPath.TO_PAY)["invitationCode"]);
        Assert.Equal(["邀请码不存在"], app.Toasts);
    }

    /// <summary>
    /// The time left is outTime minus currentTime, less one second: 09:15:00 - 09:00:00 gives 15:00
    /// and shows 14:59. For 10:05:00 it is 64:59, of which the whole hour is not shown. An
    /// unreadable or missing outTime shows 00:00 and does not close the page.
    /// </summary>
    [Theory]
    [InlineData("2026-05-20 09:15:00", "14:59")]
    [InlineData("2026-05-20 10:05:00", "04:59")]
    [InlineData("soon", "00:00")]
    [InlineData(null, "00:00")]
    public async Task TheFirstTickShowsTheMinutesAndSecondsLeft(string? outTime, string shown)
    {
        await using var app = await TestApp.SignedIn();
        var order = new
        {
            payAmount = 99,
            outTime,
            currentTime = "2026-05-20 09:00:00",
        };
        app.Server.Next(URLPath.GET_ORDER).Succeeds(order);
        var page = await OpenUnpaidOrder(app);

        await app.Wait(1);

        Assert.Equal(
            ("￥99", shown, true),
            (page.mText_TotalAmount.Value, page.mText_CountDownTime.Value, page.IsOpen)
        );
    }

    [Fact]
    public async Task TimeInTheBackgroundCountsTowardsTheTimeOut()
    {
        await using var app = await TestApp.SignedIn();
        var page = await OpenUnpaidOrder(app);
        await app.Wait(1);

        // With the second before it, 901 s have passed on return, which outlasts the order.
        await app.Background(900);
        await app.Wait(1.2);

        Assert.Equal(["支付超时"], app.Toasts);
        Assert.Equal((false, "", "00:00"), (page.IsOpen, page.mText_TotalAmount.Value, page.mText_CountDownTime.Value));
    }

    [Fact]
    public async Task WithoutAnOrderNothingIsPaidOrCounted()
    {
        await using var app = await TestApp.SignedIn();
        var page = await app.Open<Panel_Pay>(pay => pay.InitPanel(new() { id = "9999" }));
        Assert.Equal(["获取订单失败，请重试"], app.Toasts);
        await app.Tap(page.mButton_ConfirmPay);
        await app.Tap(page.mButton_Return);

        var late = app.Server.Next(URLPath.GET_ORDER).Holds();
        await OpenUnpaidOrder(app);
        await app.Tap(page.mButton_ConfirmPay);
        await app.Tap(page.mButton_Return);
        late.Release();
        // The page closed before its order arrived; these two seconds would reveal a countdown
        // started by the late reply.
        await app.Wait(2);

        Assert.Empty(app.Server.Requests(URLPath.TO_PAY));
        Assert.Equal(("", "00:00"), (page.mText_TotalAmount.Value, page.mText_CountDownTime.Value));
    }

    [Fact]
    public async Task NothingIsPaidAgainstAnotherServerOrOnAnIPhone()
    {
        await using var app = await TestApp.SignedIn();
        var otherServer = new Options { Env = 0, TestServer = "http://test.invalid" };
        // Each host differs from the working one in a single respect, so each condition is shown
        // to block payment by itself.
        Func<Host, Host>[] hosts =
        [
            host => host with { Activity = DesktopHost.Create(app.DataFolder, otherServer, app.Sandbox).Activity },
            host => host with { Platform = RuntimePlatform.IPhone },
        ];

        foreach (var host in hosts)
        {
            await app.Launch(host: host);
            await app.Tap((await OpenUnpaidOrder(app)).mButton_ConfirmPay);
        }

        Assert.Empty(app.Server.Requests(URLPath.TO_PAY));
    }

    [Fact]
    public async Task TheViewIntentPassesOnWebAddressesOnly()
    {
        await using var app = await TestApp.SignedOut();

        // RelativeOrAbsolute lets --help become a Uri at all. It and the file address are dropped,
        // while the web address goes on with its space as %20 and the rest unchanged.
        foreach (var address in new[] { "file:///etc/passwd", "--help", "https://example.com/a b;$(c)" })
            app.Host.Activity!.StartViewIntent(new(address, UriKind.RelativeOrAbsolute));

        Assert.Equal(["https://example.com/a%20b;$(c)"], app.Browsed);
    }

    static Task<Panel_Pay> OpenUnpaidOrder(TestApp app)
    {
        var id = app.Sandbox.Query<int>("SELECT id FROM orders WHERE memberId = 1 AND status = 0");
        return app.Open<Panel_Pay>(page => page.InitPanel(new() { id = $"{id}" }));
    }

    static int Copies(TestApp app, int member) =>
        app.Sandbox.Query<int>("SELECT count(*) FROM copies WHERE ownerId = @member", new { member });
}
