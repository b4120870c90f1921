/*
 * Checks that nothing of one account stays behind for the next user of the same app, whether the
 * session ended by the sign-out button or by expiry. The main test gathers strings that belong to
 * the first account, has SeenOnPersonalPages prove that the pages show them, signs out, signs in
 * as NextPhone and walks the same route again, expecting none. The other tests end the session
 * without that button and look at the settings, the My page and the sign-in form. Replies of the
 * test server are held, refused or dropped per path, and have to be arranged before the step that
 * sends the request.
 */
namespace Tinglan.Tests;

public sealed class SignOutTests
{
    const string NextPhone = "13800000029";
    const string PrivatePost = "只给炫友看";

    /// <summary>The requests that fill the personal pages.</summary>
    static readonly string[] PersonalLists =
    [
        URLPath.OMS_ORDER_SHOW_LIST,
        URLPath.OMS_ORDER_LIST,
        URLPath.VYO_MOMENT_OWN,
        URLPath.VYO_MOMENT_FIREND,
        URLPath.GET_ALL_USER_AND_LABEL_INFO,
        URLPath.USER_FRIEND_FRIDEND_LIST,
        URLPath.GET_MSG_LIST_BY_USER,
        URLPath.GET_USER_BLACK_LIST,
        URLPath.CHECK_IS_REAL_NAME,
    ];

    // With its own requests failing, a page has nothing to cover up what it failed to forget.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheNextUserSeesNothingOfTheFirst(bool nextUsersListsFail)
    {
        await using var app = await TestApp.SignedIn();
        // The token is kept now because the session no longer has it after sign-out, and the last
        // assertion looks for it in later requests.
        var (token, settings) = (Session.GetUserToken(), app.Page<Panel_PersonalPanel>());
        // The anonymous object takes its property name from the constant, so renaming PrivatePost
        // means renaming the parameter in the SQL too.
        app.Sandbox.Execute(
            "UPDATE members SET onlyFriendShow = 1 WHERE id = 2; INSERT INTO posts VALUES (NULL, 2, @PrivatePost, now())",
            new { PrivatePost }
        );
        string[] traces =
        [
            PrivatePost,
            "林间客",
            "138****0001",
            "**客",
            Session.User!.inviteCode!,
            "陌上桑", // blocked
            "青禾", // a friend
            "冬季预售新品", // a notice
            app.Sandbox.Query<string>("SELECT name FROM products WHERE id = 10"), // owned
            app.Sandbox.Query<string>("SELECT name FROM products WHERE id = 12"), // ordered
        ];
        // Equality with the whole array means that each trace was seen. Without this, the empty
        // result expected later could come from a trace that no page shows.
        Assert.Equal(traces, await SeenOnPersonalPages(app, traces));

        await app.Tap(settings.mToggle);
        // The reply to this switch is held until the next user has signed in, so that it lands in
        // the wrong session and must not change that user's onlyFriendShow.
        var lateReply = app.Server.Next(URLPath.TURN_FRIENDS_ONLY).Holds();
        await app.Tap(settings.mToggle_See);
        // The failures begin only after the first walk has filled the pages, so there is old
        // content to forget.
        if (nextUsersListsFail)
            Array.ForEach(PersonalLists, path => app.Server.Always(path).DropsConnection());
        await app.Tap(settings.btn_SignOut);
        Assert.True(app.Sees("未登录"));
        Assert.False(app.Host.Preferences.Has("USER_PHONE") || Session.CheckLoginStatu());

        // The first user's own requests carry the old token and would fail the last assertion, so
        // the record starts afresh here.
        app.Server.Forget();
        await app.Tap(app.Page<Panel_My>().mButton_Top);
        await app.SignIn(NextPhone);
        lateReply.Release();
        await app.Settle();
        Assert.Equal(0, Session.User!.onlyFriendShow);
        // Checked before the second walk, which opens the settings again for the new user.
        Assert.Null(settings.mRawImage_Avatar.Texture);

        Assert.Empty(await SeenOnPersonalPages(app, traces));
        Assert.False(settings.mToggle.IsOn || settings.mToggle_See.IsOn);
        Assert.DoesNotContain(app.Server.Requests("/"), request => request.Authorization == token);
    }

    [Fact]
    public async Task SettingsLeftOpenByAnExpiredSessionCloseAtTheNextSignIn()
    {
        await using var app = await TestApp.SignedIn();
        var settings = await app.OpenSettings();
        // The session is ended directly, while the settings still stand open.
        Api.EndExpiredSession();
        await app.Settle();

        await app.SignIn(NextPhone);

        Assert.False(settings.IsOpen);
    }

    [Fact]
    public async Task AfterAnExpiredSessionTheNextUserInheritsNeitherTheMyPageNorTheSignInForm()
    {
        await using var app = await TestApp.SignedOut();
        var signIn = await app.Open<Panel_SignInPage>();
        await app.SignIn(SandboxServer.DemoPhone);
        await app.Wait(60);
        var my = await app.OpenMyTab();
        // Leaving the tab and opening it again makes the page ask for the user a second time, and
        // that request meets the 401.
        await app.Tap(app.Bar.mToggle_HomePage_BottomBar);
        app.Server.Next(URLPath.GET_USER_INFO).Refuses(401);
        await app.OpenMyTab();
        // The old name is still on the page after the refusal, so the blank expected at the end
        // must come from the next sign-in.
        Assert.Equal("林间客", my.mText_UserName.Value);

        await app.Tap(signIn.btn_GetVerificationCode);
        Assert.Equal("", app.Server.Last(URLPath.VERIFICATION_CODE)["telephone"]);

        await app.Wait(60);
        // The replies are used in order: the first request gets a user with nothing but an id, the
        // second none. No new name or count arrives that could cover the old ones.
        app.Server.Next(URLPath.GET_USER_INFO).Succeeds(new { id = 29 });
        app.Server.Next(URLPath.GET_USER_INFO).DropsConnection();
        await app.SignIn(NextPhone);
        Assert.Equal(("", "0"), (my.mText_UserName.Value, my.mText_MyCollectionCount.Value));
        Assert.Same(my.defaultUserAvatar, my.mRawImage_UserAvatar.Texture);
        Assert.False(my.mScrollView_MyCollectionList.Node.Active);
    }

    /// <summary>Visits every page that shows something of the account, and ends on the settings.</summary>
    static async Task<IEnumerable<string>> SeenOnPersonalPages(TestApp app, string[] traces)
    {
        var (my, settings) = (app.Page<Panel_My>(), app.Page<Panel_PersonalPanel>());
        // The feed's names are public, so only the one post counts there.
        await app.Tap(app.Bar.mToggle_VyoMoments_BottomBar);
        HashSet<string> seen = app.Sees(PrivatePost) ? [PrivatePost] : [];
        await Visit(app.Bar.mToggle_My_BottomBar);
        await Visit(my.mButton_MyNews);
        await Visit(my.mButton_TransactionHistory, app.Page<Panel_MyOrders>().mButton_Return);
        await Visit(my.mButton_MyFriends, app.Page<Panel_MyFriends>().mButton_Return);
        await Visit(app.Bar.mButton_MessageAlarm_My, app.Page<Panel_MessageList>().mButton_Return);
        // No exit is given, so the platform page stays open for the next visit. Its own return
        // button is then an entry, which reads the page beneath once more.
        await Visit(my.mButton_AboutPlatform);
        await Visit(app.Page<Panel_AboutPlatform>().btn_CancelAccount, app.Page<Panel_CancelAccount>().mButton_Return);
        await Visit(app.Page<Panel_AboutPlatform>().mButton_Return);
        await Visit(my.mButton_UserAvatar);
        await Visit(settings.image_Phone, app.Page<Panel_ChangePhone>().mButton_Return);
        await Visit(settings.image_Auth, app.Page<Panel_RealNameAuth>().mButton_Return);
        await Visit(settings.mButton_SheildList, app.Page<Panel_ShieldList>().mButton_Return);
        await Visit(settings.mButton_MyInviteCode, settings.ShareAndPullNew.mButton_Close);
        return traces.Where(seen.Contains);

        // Reads the screen between the two taps. The visits form one route: each entry must be on
        // the page where the visit before it ended.
        async Task Visit(Node entry, Node? exit = null)
        {
            await app.Tap(entry);
            seen.UnionWith(traces.Where(app.Sees));
            if (exit is not null)
                await app.Tap(exit);
        }
    }
}
