/*
 * Drives the account tab through the app against a sandbox server, covering its header, its two
 * lists and its handling of sessions. The tests sign in or stay signed out, open the tab, tap and
 * then compare the page with the sandbox's database and the logged requests. Next sets the
 * server's coming answer to one address, so it must be called before the tap that sends the
 * request. Lists sums up which of the two lists is showing.
 */
namespace Tinglan.Tests;

public sealed class MyPageTests
{
    [Fact]
    public async Task SignedOutEveryActionButTheAvatarLeadsToSignIn()
    {
        await using var app = await TestApp.SignedOut();
        var (page, signIn) = (await app.OpenMyTab(), app.Page<Panel_SignInPage>());
        Assert.Equal(("未登录", "0"), (page.mText_UserName.Value, page.mText_MyCollectionCount.Value));

        await app.Tap(page.mButton_UserAvatar);
        Assert.False(signIn.IsOpen);

        Button[] actions =
        [
            page.mButton_Top,
            page.mButton_TransactionHistory,
            page.mButton_MyFriends,
            page.mButton_AboutPlatform,
            page.mButton_MyPavilion,
            page.mButton_MyNews,
            page.mButton_NoLoginStatu,
        ];
        foreach (var action in actions)
        {
            await app.Tap(action);
            // Closing the page puts the app back as it was, so each action has to open the sign-in
            // page by itself.
            await app.Tap(signIn.mButton_Close);
        }
    }

    [Fact]
    public async Task EachVisitFillsTheHeaderAnewAndStartsAtTheGallery()
    {
        await using var app = await TestApp.SignedIn();
        var label = app.Sandbox.Query<string>("SELECT art('label', 1)");
        // Only a displayFlag of 0 shows a tag, so these three make two pictures.
        var tags = new[] { 0, 1, 0 }.Select(displayFlag => new { labelStyle = label, displayFlag });
        app.Server.Next(URLPath.GET_USER_TAG_LIST).Succeeds(tags);

        var page = await app.OpenMyTab();

        Assert.Equal([70, 70], page.tagsRoot.Select(picture => picture.Size.Y));
        Assert.Same(Session.User!.tex_UserAvatar, page.mRawImage_UserAvatar.Texture);
        var owned = app.Sandbox.Query<int>("SELECT count(*) FROM copies WHERE ownerId = 1");

        // Clears the log of requests, so that the first one found below belongs to the tap.
        app.Server.Forget();
        await app.Tap(page.mButton_MyNews);
        Assert.Equal((false, true), Lists(page));
        Assert.Equal($"{owned}", page.mText_MyCollectionCount.Value);
        var asked = app.Server.Requests(URLPath.VYO_MOMENT_OWN);
        Assert.Equal(Session.GetUserToken(), asked[0].Authorization);
        await app.Tap(page.mButton_MyNews);
        // A second tap on the tab already chosen sends nothing.
        Assert.Equal(asked, app.Server.Requests(URLPath.VYO_MOMENT_OWN));

        app.Sandbox.Execute("UPDATE members SET nickname = '新名字' WHERE id = 1");
        await app.Tap(app.Bar.mToggle_HomePage_BottomBar);
        await app.OpenMyTab();
        // The prepared answer with three tags served the first visit only. The sandbox's own has
        // one, and the count shows that the old pictures were removed and not added to.
        Assert.Equal(("新名字", 1), (page.mText_UserName.Value, page.tagsRoot.Children.Count));
        // The posts were showing when the page was left, yet the new visit begins at the gallery.
        Assert.Equal(((true, false), true), (Lists(page), page.mImage_MyPavilion.Active));
    }

    [Fact]
    public async Task AnEmptyHallLeadsToTheHomeTab()
    {
        await using var app = await TestApp.SignedIn("13912345678");
        var page = await app.OpenMyTab();
        Assert.True(page.mButton_NoCollectionStatus.Active);

        await app.Tap(page.mButton_MyNews);
        // This member has no posts either, so both lists stay hidden, and the button to the home
        // tab can still be used.
        Assert.Equal((false, false), Lists(page));
        await app.Tap(page.mButton_NoCollectionStatus);

        Assert.Equal(PageStatu.HomePage, Pages.currentPageState);
    }

    [Fact]
    public async Task ACountThatMakesNoSenseShowsNoListAndLeavesInputFree()
    {
        await using var app = await TestApp.SignedIn();
        var page = await app.OpenMyTab();
        // A negative total at both levels, no total at all, and something that is not JSON.
        string[] replies = ["""{"data":{"total":-1},"total":-1,"list":[]}""", """{"data":{},"list":[]}""", "<html>"];

        foreach (var reply in replies)
        foreach (var tab in new[] { page.mButton_MyNews, page.mButton_MyPavilion })
        {
            app.Server.Next(tab == page.mButton_MyNews ? URLPath.VYO_MOMENT_OWN : URLPath.OMS_ORDER_SHOW_LIST)
                .Replies(reply);
            await app.Tap(tab);
            Assert.Equal(((false, false), false), (Lists(page), page.mButton_NoCollectionStatus.Active));
            // A reply that cannot be used must still lift the block on input, or the app would be
            // stuck; the reply is named if it fails.
            Assert.True(app.InputIsFree, reply);
        }

        app.Server.Next(URLPath.VYO_MOMENT_OWN).Refuses(500);
        await app.Tap(page.mButton_MyNews);
        Assert.Equal([NetworkTrouble], app.Toasts);
    }

    [Fact]
    public async Task ARejectedProfileEndsTheSessionAndALateOneDoesNotReviveIt()
    {
        await using var app = await TestApp.SignedIn();
        app.Server.Next(URLPath.GET_USER_INFO).Refuses(401);
        await app.OpenMyTab();
        Assert.Equal((null, true), (Session.User, app.Page<Panel_SignInPage>().IsOpen));
        // An expired session opens the sign-in page without an error message.
        Assert.Empty(app.Toasts);

        await app.StoreSession(SandboxServer.DemoPhone);
        await app.Launch();
        // Keeps the answer back until the session has ended, and only then lets it arrive. Had the
        // page stored the profile regardless, USER_PHONE would be back in the preferences.
        var late = app.Server.Next(URLPath.GET_USER_INFO).Holds();
        await app.OpenMyTab();
        Api.EndExpiredSession();
        late.Release();
        await app.Settle();
        Assert.False(app.Host.Preferences.Has("USER_PHONE"));
    }

    static (bool Gallery, bool Posts) Lists(Panel_My page) =>
        (page.mScrollView_MyCollectionList.Node.Active, page.mScrollView_MyNewsList.Node.Active);
}
