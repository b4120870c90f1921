/*
 * Covers the friend list, the search for users and the sending of friend requests, all as a
 * signed-in user. Both lists load page by page and reuse their row views while scrolling, so the
 * tests look for labels or sent marks left behind by a row's earlier occupant. Failing replies are
 * queued on the server ahead of the taps that use them up, one each.
 */
namespace Tinglan.Tests;

public sealed class FriendTests
{
    [Fact]
    public async Task TheListPagesAndAReusedRowKeepsNoLabel()
    {
        await using var app = await TestApp.SignedIn();
        var list = (await app.Open<Panel_MyFriends>(page => page.InitPanel(false)))
            .scrollView_MyFriends_Controller
            .scroller;

        // Three requests cover all 23 friends, the one on opening included, so the last reach must
        // ask for nothing.
        for (var i = 0; i < 3; i++)
            await app.ScrollToEnd(list);

        Assert.Equal((23, 3), (list.Count, app.Server.Requests(URLPath.USER_FRIEND_FRIDEND_LIST).Count));
        // The number counts the children beside the name, the name included. A row with 1 right
        // after rows with 2 shows that a reused view drops the label it had.
        Assert.Equal(
            ["竹里馆 2", "江上清风 2", "一苇 1"],
            list.Cells.Select(Describe).SkipWhile(row => row[0] != '竹').Take(3)
        );

        static string Describe(MyFriendItem row) =>
            $"{row.mText_FriendName.Value} {row.mNameAndTagRoot.Children.Count}";
    }

    [Fact]
    public async Task OnlyARequestThatTheServerTookIsShownAsSent()
    {
        await using var app = await TestApp.SignedIn();
        var page = await app.Open<Panel_AddFriends>();
        // The ampersand and the spaces would break the query if sent unescaped; the condition that
        // reached the server is compared further down.
        await app.Type(page.inputField, "无 & 此人");
        await app.PressKey(Key.Enter);
        Assert.True(app.Sees("没有找到相关用户"));
        await app.Type(page.inputField, "知秋");
        await app.PressKey(Key.Enter);
        var row = Assert.Single(app.All<UsersSearchResultItem>());

        // Three ways to fail, in the order of the taps: a refusal, a reply without a code and a
        // lost connection. None may mark the row as sent.
        app.Server.Next(URLPath.ADD_USER_FRIEND).Refuses(403);
        app.Server.Next(URLPath.ADD_USER_FRIEND).Replies("{}");
        app.Server.Next(URLPath.ADD_USER_FRIEND).DropsConnection();
        for (var i = 0; i < 3; i++)
            await app.Tap(row.mButton_AddFriend);
        Assert.False(row.wasSend);

        await app.Tap(row.mButton_AddFriend);
        Assert.Equal(["炫友申请已发送"], app.Toasts);
        // A tap on a row already marked sends nothing, so three failures and one success make four
        // requests.
        await app.Tap(row.mButton_AddFriend);
        Assert.Equal((true, 4), (row.wasSend, app.Server.Requests(URLPath.ADD_USER_FRIEND).Count));

        // A search that finds nobody takes the earlier results away.
        await app.Type(page.inputField, "无 & 此人");
        await app.PressKey(Key.Enter);
        Assert.Equal("无 & 此人", app.Server.Last(URLPath.FIND_FRIEND_BY_CONDITION)["condition"]);
        Assert.Equal(
            (false, true),
            (page.mScrollView_UserFoundResults_Controller.Node.Active, page.mText_NotFound.Active)
        );
    }

    [Fact]
    public async Task SearchResultsPageAndASentMarkStaysWithItsUser()
    {
        await using var app = await TestApp.SignedIn();
        // Every member now matches the search under a name of its own, such as 同名2 for id 2.
        app.Sandbox.Execute("UPDATE members SET nickname = '同名' || id");
        var page = await app.Open<Panel_AddFriends>();
        var list = page.mScrollView_UserFoundResults_Controller.scroller;
        await app.Type(page.inputField, "同名");
        await app.PressKey(Key.Enter);
        await app.Tap(list.Cells[0].mButton_AddFriend);

        await app.ScrollToEnd(list);
        Assert.Equal("2", app.Server.Last(URLPath.FIND_FRIEND_BY_CONDITION)["pageNum"]);
        // The searching user is left out of the results, hence one less than all members.
        Assert.Equal(app.Sandbox.Query<int>("SELECT count(*) - 1 FROM members"), list.Count);
        // The marked row has scrolled out of view; a mark here would have stayed on a reused view.
        Assert.DoesNotContain(list.Cells, row => row.wasSend);

        // Wheeling back by the whole position returns to the top, where the mark must reappear on
        // member 2 alone.
        await app.Wheel(list, -list.Position);
        Assert.Equal("同名2", Assert.Single(list.Cells, row => row.wasSend).mText_UserName.Value);
    }

    [Fact]
    public async Task ATapOnCancelWhileTypingLeavesThePage()
    {
        await using var app = await TestApp.SignedIn();
        var page = await app.Open<Panel_AddFriends>();
        await app.Type(page.inputField, "山");

        // The field still has the focus, yet a single tap must both clear it and close the page.
        await app.Tap(page.mButton_Cancel);

        Assert.Equal((false, "", true), (page.IsOpen, page.inputField.Value, app.InputIsFree));
    }
}
