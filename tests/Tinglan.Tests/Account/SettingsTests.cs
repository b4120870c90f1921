/*
 * Works the settings page against the sandbox server: the two switches, the recommend code and the
 * block list. Requests are refused, dropped or held back, and the page is then compared with the
 * server's own tables, the toasts or the clipboard. Held replies matter most here, because they
 * let a second tap or a refill of the page happen while the first request is still open; Release
 * followed by Settle then lets the late answer arrive.
 */
namespace Tinglan.Tests;

public sealed class SettingsTests
{
    const string FeedPath = URLPath.IS_OPEN_FRIEND_SHOW;
    const string AudiencePath = URLPath.TURN_FRIENDS_ONLY;

    [Fact]
    public async Task TheSwitchesKeepTheUsersChoice()
    {
        await using var app = await TestApp.SignedIn();
        var settings = await app.OpenSettings();
        // Marks the feed page as loaded, so the check below can see that changing the switches
        // resets the mark and makes it load again.
        app.Page<Panel_VyoMoments>().hadInit = true;

        await app.Tap(settings.mToggle);
        // The reply is held until the settings have been filled again. The pending choice must not
        // be overwritten by the older value in the profile.
        var slow = app.Server.Next(AudiencePath).Holds();
        await app.Tap(settings.mToggle_See);
        // Coming back from the avatar page fills the settings from the profile again.
        await app.Tap(settings.image_HeadShot);
        await app.Tap(app.Page<Panel_ChangeAvatar>().mButton_Return);
        slow.Release();
        await app.Settle();

        // The sum is 2 only when both columns are on.
        Assert.Equal(2, app.Sandbox.Query<int>("SELECT vyoCircleSwitch + onlyFriendShow FROM members WHERE id = 1"));
        Assert.False(app.Page<Panel_VyoMoments>().hadInit);

        await app.Launch();
        settings = await app.OpenSettings();
        Assert.True(settings.mToggle.IsOn && settings.mToggle_See.IsOn);
    }

    [Fact]
    public async Task ASwitchEndsOnWhatTheServerHolds()
    {
        await using var app = await TestApp.SignedIn();
        var settings = await app.OpenSettings();

        app.Server.Next(FeedPath).Refuses(500);
        await app.Tap(settings.mToggle);
        app.Server.Next(AudiencePath).DropsConnection();
        await app.Tap(settings.mToggle_See);
        Assert.False(settings.mToggle.IsOn || settings.mToggle_See.IsOn);
        // The bar has to move back as well, not just the value behind it.
        Assert.Equal(-21, settings.feedSwitch.mImage_Bar.AnchoredX);
        // Setting a switch back after a failure must not send a request of its own, so one tap
        // makes one request.
        Assert.Equal((1, 1), (app.Server.Requests(FeedPath).Count, app.Server.Requests(AudiencePath).Count));

        // On, then off, and the reply to "on" comes last. The second time round "off" is refused.
        foreach (var offIsRefused in new[] { false, true })
        {
            var slow = app.Server.Next(FeedPath).Holds();
            await app.Tap(settings.mToggle);
            // Queued after the first tap, when "on" has already taken the held reply, so the
            // refusal falls to "off".
            if (offIsRefused)
                app.Server.Next(FeedPath).Refuses(500);
            await app.Tap(settings.mToggle);
            slow.Release();
            await app.Settle();
            // With "off" accepted the server ends on false. With "off" refused the earlier "on"
            // still stands and the switch must return to true, although the late reply arrives
            // after the refusal. The first round ends off, so both start alike.
            var held = app.Sandbox.Query<bool>("SELECT vyoCircleSwitch FROM members WHERE id = 1");
            Assert.Equal((offIsRefused, offIsRefused), (held, settings.mToggle.IsOn));
        }
    }

    [Fact]
    public async Task ARecommendCodeIsTakenOnceAndCopiedAfterThat()
    {
        await using var app = await TestApp.SignedIn();
        var (settings, page) = (await app.OpenSettings(), app.Page<Panel_RecommendCode>());
        var code = app.Sandbox.Query<string>("SELECT inviteCode FROM members WHERE id = 2");
        await app.Tap(settings.mButton_MyInviteCode);
        await app.Tap(settings.ShareAndPullNew.mButton_CopyShare);
        Assert.Contains(Session.User!.inviteCode!, app.Host.Clipboard.Text);

        await app.Tap(settings.image_RecommendCode);
        // The user's own code is refused like an unknown one, and the page stays open for another
        // try.
        await app.Type(page.inputField_RecommendCode, Session.User.inviteCode!);
        await app.Tap(page.btn_Finish);
        Assert.Equal(["推荐码不存在"], app.Toasts);

        // Typed in lower case, the code must still be accepted, and it is kept and copied in the
        // server's spelling.
        await app.Type(page.inputField_RecommendCode, code.ToLowerInvariant());
        var slow = app.Server.Next(URLPath.ADD_RECOMMENDCODE).Holds();
        await app.Tap(page.btn_Finish);
        // The second tap comes while the first request is open and must do nothing, as the single
        // success toast shows.
        await app.Tap(page.btn_Finish);
        slow.Release();
        await app.Settle();
        Assert.Equal(["添加成功"], app.Toasts);

        // Once a code is set, tapping the row copies it and leaves the page closed.
        await app.Tap(settings.image_RecommendCode);
        Assert.Equal((code, code, false), (app.Host.Clipboard.Text, Session.User.recommendCode, page.IsOpen));
    }

    [Fact]
    public async Task ARowOfTheBlockListGoesOnlyWhenTheServerAgreesAndAnEmptyListSaysNothing()
    {
        await using var app = await TestApp.SignedIn();
        // Adds a row to the list, so that one is left after the first is unblocked and the empty
        // list is reached separately.
        app.Sandbox.Execute("INSERT INTO blocks VALUES (1, 29)");
        var settings = await app.OpenSettings();
        await app.Tap(settings.mButton_SheildList);
        var unblock = app.All<ShieldListItem>().Single(row => row.mText_Name.Value == "陌上桑").mButton_Cancel;

        app.Server.Next(URLPath.DELETE_BLACK_INFO).Refuses(500);
        await app.Tap(unblock);
        Assert.Equal(["网络异常，请重试"], app.Toasts);
        // Taps the same button again, so a refused request must leave the row in place and its
        // button working.
        await app.Tap(unblock);
        Assert.Equal(["已取消屏蔽该炫友"], app.Toasts);
        Assert.False(app.Sees("陌上桑"));

        await app.Tap(app.Page<Panel_ShieldList>().mButton_Return);
        await app.Tap(settings.mButton_SheildList);
        var last = Assert.Single(app.All<ShieldListItem>());
        Assert.Equal("海棠未眠", last.mText_Name.Value);

        await app.Tap(last.mButton_Cancel);
        var page = app.Page<Panel_ShieldList>();
        Assert.True(page.IsOpen);
        Assert.Equal(["屏蔽列表", "被屏蔽的用户发布的动态不会出现在你的炫圈中。"], Shown());
        await app.Tap(page.mButton_Return);
        // Opens the page once more, because a list that arrives empty must look the same as one
        // emptied by hand.
        await app.Tap(settings.mButton_SheildList);
        Assert.Empty(app.All<ShieldListItem>());
        Assert.Equal(["屏蔽列表", "被屏蔽的用户发布的动态不会出现在你的炫圈中。"], Shown());

        // Gathers the visible, non-blank texts of the whole page, so a leftover row or a message
        // about an empty list would turn up beside the title and the hint.
        string[] Shown() =>
            [
                .. page
                    .Node.Subtree()
                    .OfType<Text>()
                    .Where(text => text.IsLive && text.Value.Trim() != "")
                    .Select(text => text.Value),
            ];
    }
}
