/*
 * Covers the message centre: loading by page, marking as read, answering friend requests, and
 * following a notice to the page its paramJson names. The tests script a failing or made-up reply,
 * act on the rows, and check the requests sent, the rows and the sandbox tables. A failed request
 * must leave the page usable, so that the same scroll or tap works when repeated.
 */
namespace Tinglan.Tests;

public sealed class MessageCentreTests
{
    const string List = URLPath.GET_MSG_LIST_BY_USER;

    [Fact]
    public async Task PagesComeInOrderAndADroppedOneIsAskedForAgain()
    {
        await using var app = await TestApp.SignedIn();
        await app.Tap(app.Bar.mButton_MessageAlarm_HomePage);
        var page = app.Page<Panel_MessageList>();
        // Queued after the page has opened, so it hits page 2 and not page 1.
        app.Server.Next(List).DropsConnection();

        for (var i = 0; i < 5; i++)
            await app.ScrollToEnd(page.mScrollRect);

        // Opening asks for page 1, the first reach loses page 2, and the next three bring 2, 3 and
        // 4. The fifth reach finds the end and sends nothing.
        Assert.Equal(["1", "2", "2", "3", "4"], app.Server.Requests(List).Select(request => request["pageNum"]));
        // Fifteen different titles show that the repeated page 2 left no gap.
        Assert.Equal(15, app.All<MessageItem>().Select(row => row.mText_msgTitle.Value).Distinct().Count());
        Assert.True(app.InputIsFree);
    }

    [Fact]
    public async Task ANoticeIsMarkedReadOnceAndThenAllAre()
    {
        await using var app = await TestApp.SignedIn();
        var page = await app.Open<Panel_MessageList>();
        var (rows, detail) = (app.All<MessageItem>(), app.Page<Panel_MessageDetail>());

        // The second round opens a notice that is already read, which must not send another read
        // request.
        for (var i = 0; i < 2; i++)
        {
            await app.Tap(rows[1].mButton_Content);
            Assert.Equal(rows[1].mText_msg.Value, detail.mText_Content.Value);
            await app.Tap(detail.mButton_Return);
        }
        Assert.Single(app.Server.Requests(URLPath.DO_READ_MSG + "/"));
        // Reading one notice leaves its neighbour's dot alone.
        Assert.Equal((true, false), (rows[0].mRedDot.Active, rows[1].mRedDot.Active));

        await app.Tap(page.mButton_Confirm);
        // The same row objects are checked, so their dots must go out without the list being built
        // anew.
        Assert.DoesNotContain(rows, row => row.mRedDot.Active);
        Assert.Equal(0, app.Sandbox.Query<int>("SELECT count(*) FROM notices WHERE receiver = 1 AND unread"));
    }

    [Fact]
    public async Task ARefusedRequestMakesNoFriendAndAFailedAnswerCanBeRepeated()
    {
        const string Friendships = "SELECT count(*) FROM friends";
        await using var app = await TestApp.SignedIn();
        var before = app.Sandbox.Query<int>(Friendships);
        await app.Open<Panel_MessageList>();

        // The failed answer must leave the buttons in the row, or the second tap would find
        // nothing to hit.
        app.Server.Next(URLPath.RESPONSE_ADD_USER_FRIEND).Refuses(500, "请稍后再试");
        await app.Tap("拒绝");
        Assert.Equal(["请稍后再试"], app.Toasts);
        await app.Tap("拒绝");

        Assert.Equal(["已拒绝"], app.Toasts);
        // The count is compared with the one taken before, since the sandbox starts with
        // friendships of its own.
        Assert.Equal((false, before), (app.Sees("同意"), app.Sandbox.Query<int>(Friendships)));
    }

    /// <summary>
    /// An advertiseId wins over the order and product beside it. With jumpType 0 an orderId leads
    /// to the user's own collection, and a productId alone to the product. Without jumpType, with a
    /// product id that is no number, or with text that is broken, blank or no JSON object, the
    /// message list stays in front.
    /// </summary>
    [Theory]
    [InlineData("""{"advertiseId":1,"orderId":"1","productId":36}""", "BannerAds")]
    [InlineData("""{"jumpType":0,"orderId":"1","productId":36}""", "CollectionDetaill_My")]
    [InlineData("""{"jumpType":0,"productId":36}""", "CollectionDetail")]
    [InlineData("""{"productId":36}""", "MessageList")]
    [InlineData("""{"jumpType":0,"productId":"many"}""", "MessageList")]
    [InlineData("[1", "MessageList")]
    [InlineData("""[{"productId":36}]""", "MessageList")]
    [InlineData("36", "MessageList")]
    [InlineData(" ", "MessageList")]
    public async Task ANoticeLeadsWhereItsKeysSay(string paramJson, string frontPage)
    {
        await using var app = await TestApp.SignedIn();
        // A friend request is answered in its row, wherever its keys lead.
        var request = new
        {
            id = 2,
            msgFlag = 3,
            paramJson = """{"jumpType":0,"productId":36}""",
        };
        // The first row carries the keys under test; the second is the friend request.
        app.Server.Next(List)
            .Succeeds(new { totalPage = 1, list = new object[] { new { id = 1, paramJson }, request } });
        await app.Open<Panel_MessageList>();
        var rows = app.All<MessageItem>();
        Assert.Equal((2, true, false), (rows.Count, rows[1].mAddFriend.Active, rows[1].mViewDetails.Active));

        // The request's row hides its details button, so this text can only hit the first row.
        await app.Tap("查看详情");

        // Takes the last open panel as the front one, so it relies on All returning panels from
        // back to front.
        Assert.Equal(frontPage, $"{app.All<UIPanel>().Last(page => page.IsOpen).pageStatu}");
    }

    [Fact]
    public async Task AnExpiredSessionLeadsToSignIn()
    {
        await using var app = await TestApp.SignedIn();
        // The client still holds its token and believes it is signed in; only the next request
        // reveals that the session is gone.
        app.Sandbox.Execute("DELETE FROM sessions");

        await app.Tap(app.Bar.mButton_MessageAlarm_HomePage);

        Assert.Equal((false, true), (Session.CheckLoginStatu(), app.Page<Panel_SignInPage>().IsOpen));
        Assert.Equal(["暂未登录或登录已过期"], app.Toasts);
    }
}
