/*
 * Drives the circle feed, the user's own posts and the notices about them through a TestApp. A
 * test opens a page, may script the server's next reply, then taps, pulls or scrolls and compares
 * the recorded requests with the cards on screen. The sandbox database stands behind the server,
 * so a test changes its rows before the page loads them or counts them afterwards. Session is
 * static and is read right after the step that should have changed it.
 */
namespace Tinglan.Tests;

public sealed class FeedTests
{
    const string Posts = URLPath.VYO_MOMENT_FIREND;

    [Fact]
    public async Task AVisitorPagesToTheEndOnceAndAPullStartsOver()
    {
        await using var app = await TestApp.SignedOut();
        await app.OpenFeed();
        Assert.Equal("?pageSize=10&pageNum=1", app.Server.Last(Posts).Address.Query);

        // Five reaches are more than the feed has pages: four requests are expected in all, the
        // one on opening included. Reaching the end again, or leaving the tab and coming back,
        // must not ask once more.
        for (var reach = 0; reach < 5; reach++)
            await app.ScrollToEnd(app.Feed.scrollRect);
        await app.Tap(app.Bar.mToggle_HomePage_BottomBar);
        await app.OpenFeed();
        // The first request carries no isFirends key, which leaves "1 " with nothing after the
        // space; the later ones send false.
        Assert.Equal(
            ["1 ", "2 false", "3 false", "4 false"],
            app.Server.Requests(Posts).Select(request => $"{request["pageNum"]} {request["isFirends"]}")
        );
        Assert.Equal(app.Sandbox.Query<int>("SELECT count(*) FROM posts"), app.Cards.Count);
        Assert.True(app.Sees("入阁第一天"));

        app.Feed.scrollRect.ScrollToTop();
        // A pull of 290 is too short to refresh, so the count stays at four. The pull of 400
        // starts over, and ten cards replace the full list.
        await app.Drag(app.Feed.scrollRect, 290);
        Assert.Equal(4, app.Server.Requests(Posts).Count);
        await app.Drag(app.Feed.scrollRect, 400);
        Assert.Equal((10, true), (app.Cards.Count, app.InputIsFree));

        // For a visitor a tap on a comment does nothing, while the card's More button leads to
        // sign-in.
        await app.Tap(app.Cards[0].Lines[0]);
        Assert.False(app.Sees("举报") || app.Sees("发送") || app.Page<Panel_SignInPage>().IsOpen);
        await app.Tap(app.Cards[0].mButton_More);
        Assert.True(app.Page<Panel_SignInPage>().IsOpen);
    }

    [Fact]
    public async Task FriendsOnlyHoldsOnEveryPageAndAnExpiredSessionFallsBackToThePublicFeed()
    {
        await using var app = await TestApp.SignedIn();
        // Has to be set before the feed opens, because the first request already depends on it.
        Session.User!.vyoCircleSwitch = 1;
        await app.OpenFeed();
        await app.ScrollToEnd(app.Feed.scrollRect);
        // The first page goes out with the user token and memberIds, the second with the temp
        // token and without memberIds. Both must keep isFirends=true, or strangers' posts would
        // slip in from page two on.
        Assert.Equal(
            [
                (Session.GetUserToken(), "?isFirends=true&pageSize=10&pageNum=1&memberIds=1"),
                (Session.GetUserTempToken(), "?isFirends=true&pageSize=10&pageNum=2"),
            ],
            app.Server.Requests(Posts).Select(request => (request.Authorization, request.Address.Query))
        );
        Assert.Equal(20, app.Cards.Count(card => card.mFriendsHomesData.memberId <= 24));

        // The refusal meets the request for the third page. It signs the user out, and the feed
        // loads again from its first page, so twenty cards become ten.
        app.Server.Next(Posts).Refuses(401, "登录已过期");
        await app.ScrollToEnd(app.Feed.scrollRect);

        Assert.Equal(["登录已过期"], app.Toasts);
        Assert.True(Session.User is null && app.Page<Panel_SignInPage>().IsOpen);
        Assert.Equal((10, false), (app.Cards.Count, app.Feed.go_NewMsg.Active));
        // The friends' pages held only ids up to 24, so a higher one shows that these ten cards
        // come from the public feed.
        Assert.Contains(app.Cards, card => card.mFriendsHomesData.memberId > 24);
    }

    [Fact]
    public async Task NoFailureKeepsTheNextPullOrPageFromWorking()
    {
        await using var app = await TestApp.SignedIn();
        var view = app.Feed.scrollRect;
        app.Server.Next(Posts).Refuses(500);
        await app.OpenFeed();
        Assert.Equal([NetworkTrouble], app.Toasts);

        // Valid JSON whose memberId is an array, so it fails only when the posts are read. The
        // first pull uses this reply up and the second gets a regular one.
        app.Server.Next(Posts).Replies("""{"total":3,"list":[{"memberId":[]}]}""");
        await app.Drag(view, 400);
        await app.Drag(view, 400);
        // Losing the member sync must not cost the feed its posts: ten cards still appear.
        app.Server.Next(URLPath.GET_ALL_USER_AND_LABEL_INFO).DropsConnection();
        await app.Drag(view, 400);
        Assert.Equal((10, true), (app.Cards.Count, app.InputIsFree));

        // The first reach fails and the second asks for page 2 again. Had the page number moved on
        // despite the failure, the last request would say 3 and ten posts would be skipped.
        app.Server.Next(Posts).Refuses(500);
        await app.ScrollToEnd(view);
        await app.ScrollToEnd(view);
        Assert.Equal(("2", 20), (app.Server.Last(Posts)["pageNum"], app.Cards.Count));
    }

    [Fact]
    public async Task OwnPostsPageByFiveAndADeletionReachesEveryList()
    {
        await using var app = await TestApp.SignedIn();
        var page = app.Page<Panel_My>();
        var own = page.mScrollView_MyNewsList;
        // The counts below read this same list, so they hold only while the controller changes it
        // in place.
        var cards = own.myNewsItem_My_List;
        await app.OpenFeed();
        await app.Tap(app.Bar.mToggle_My_BottomBar);
        await app.Tap(page.mButton_MyNews);
        Assert.Equal(5, cards.Count);

        await app.Tap(cards[0].mButton_DeleteNews);
        await app.ConfirmDeletion();
        // One deletion takes a card from both lists: 5 - 1 = 4 here and 10 - 1 = 9 in the feed,
        // which was loaded before.
        Assert.Equal((4, 9), (cards.Count, app.Cards.Count));

        own.scrollRect.ScrollToTop();
        // A pull of 290 is enough to refresh this list, though not the feed.
        await app.Drag(own.scrollRect, 290);
        Assert.Equal(5, cards.Count);
        // Unlike in the feed, a 401 on a further page of the user's own posts leaves the user
        // signed in.
        app.Server.Next(URLPath.VYO_MOMENT_OWN).Refuses(401);
        await app.ScrollToEnd(own.scrollRect);
        Assert.Equal((Session.GetUserTempToken(), "2"), (Asked().Authorization, Asked()["pageNum"]));
        Assert.True(Session.User is not null && app.InputIsFree);

        SeenRequest Asked() => app.Server.Last(URLPath.VYO_MOMENT_OWN);
    }

    [Fact]
    public async Task ARenamedAuthorArrivesWithTheNextSyncWhichAsksOnlyForChanges()
    {
        await using var app = await TestApp.SignedOut();
        // The far-future updateTime makes this member the newest change, whatever dates the other
        // rows carry.
        app.Sandbox.Execute("UPDATE members SET nickname = '改过名', updateTime = '2999-01-01 00:00:00' WHERE id = 2");
        await app.OpenFeed();
        Assert.Equal("改过名", app.Cards[1].mText_UserName.Value);
        // The newest updateTime received comes back as recordTime, which limits the sync to later
        // changes.
        Assert.Equal("2999-01-01 00:00:00", app.Server.Last(URLPath.GET_ALL_USER_AND_LABEL_INFO)["recordTime"]);
        // Splitting at "userId" gives one part more than there are matches, so a single part after
        // the first means that the last sync reply listed one user.
        Assert.Single(
            app.Logged.Split('\n').Last(line => line.Contains("GetAllUserAndLabelInfo")).Split("userId")[1..]
        );
    }

    [Fact]
    public async Task NoticesAreListedOnceAndLeadToTheirPostWhichCanBeDeletedThere()
    {
        await using var app = await TestApp.SignedIn();
        await app.OpenFeed();
        var (list, detail) = (app.Page<Panel_VyoMessage>(), app.Page<Panel_VyoMessageDetail>());
        await app.Tap("4条新消息");
        var rows = app.All<VyoMessageItem>();
        Assert.Equal(
            ["同感", "这抹青色太美了", "like", "like"],
            rows.Select(row => row.mImage_Like.Active ? "like" : row.mText_Content.Value)
        );
        Assert.False(app.Feed.go_NewMsg.Active);

        // Opening one notice and then another must leave one card on the detail page;
        // Assert.Single below fails if the first card stays.
        await app.Tap(rows[0]);
        await app.Tap(detail.mButton_Return);
        await app.Tap(rows[2]);
        await app.Tap(Assert.Single(detail.Node.FindAll<MyNewsItem_My>()).mButton_DeleteNews);
        // Checked before the deletion is confirmed, so it is showing the list that cleared the
        // notices on the server, not the loss of the post.
        Assert.Equal(0, app.Sandbox.Query<int>("SELECT count(*) FROM circleNotices WHERE receiver = 1"));
        await app.ConfirmDeletion();
        Assert.Equal((false, 9), (detail.IsOpen, app.Cards.Count));

        // The row outlives its post: tapping it now finds no post and shows the hint instead of a
        // card.
        await app.Tap(rows[0]);
        Assert.Equal((null, true), (detail.newsItem, app.Sees("暂时无法查看")));
        await app.Tap(detail.mButton_Return);
        await app.Tap(list.mButton_Return);
        Assert.Empty(app.All<VyoMessageItem>());
    }

    [Fact]
    public async Task ANoticeOfAnUnknownKindKeepsItsRowAndAPostThatIsNoPostShowsTheHint()
    {
        await using var app = await TestApp.SignedIn();
        await app.OpenFeed();
        app.Server.Next(URLPath.VYO_MOMENT_MESSAGE)
            .Succeeds(
                new[]
                {
                    new
                    {
                        uid = "7",
                        memberId = 2,
                        commentType = 9,
                        content = "新玩法",
                        tweetId = "1",
                    },
                }
            );
        // A successful reply whose data is a text instead of a post; it is used when the row is
        // tapped.
        app.Server.Next(URLPath.VYO_MOMENT_GET_TWEET_BY_ID).Succeeds("已删除");
        await app.Tap("4条新消息");
        var row = Assert.Single(app.All<VyoMessageItem>());
        // A kind the client doesn't know shows both the like image and the text, so its content
        // isn't lost.
        Assert.True(row.mImage_Like.Active && row.mText_Content.Active);
        Assert.Equal("7", app.Server.Last(URLPath.VYO_MOMENT_DROP_MESSAGE)["messageIds"]);

        await app.Tap(row);
        Assert.True(app.Sees("暂时无法查看"));
        Assert.Null(app.Page<Panel_VyoMessageDetail>().newsItem);
    }
}
