/*
 * Drives the bottom bar and the top bars through taps in a running test app, once for each kind of
 * user: signed out, signed in but unverified, and verified. Each test starts its own app, taps
 * tabs or buttons, then compares tips, top-bar opacity, events, clipboard text and toasts with
 * what that user is to get.
 */
namespace Tinglan.Tests;

public sealed class BarTests
{
    [Fact]
    public async Task TheSignInTipFollowsTheTabAndGuardedButtonsLeadToSignIn()
    {
        await using var app = await TestApp.SignedOut();
        var (bar, signIn) = (app.Bar, app.Page<Panel_SignInPage>());
        Assert.True(app.Sees("去登录"));

        await app.Tap(bar.mToggle_VyoMoments_BottomBar);
        Assert.Equal((false, 0, 1), (app.Sees("去登录"), bar.mTopBar_HomePage.Alpha, bar.mTopBar_VyoMoments.Alpha));

        // Neither button is followed by an assertion: the close button belongs to the sign-in
        // page, so tapping it relies on the guarded button having led there.
        foreach (var button in new Node[] { bar.mButton_PublishTweet, bar.mButton_AR })
        {
            await app.Tap(button);
            await app.Tap(signIn.mButton_Close);
        }
        await app.Tap(bar.mToggle_HomePage_BottomBar);
        await app.Tap(bar.mButton_CloseLoginTips);
        Assert.False(app.Sees("去登录"));
    }

    [Fact]
    public async Task OnlyAnotherTabMovesTheTopBarsAndTheTipsOfAnUnverifiedUser()
    {
        await using var app = await TestApp.SignedIn("13912345678");
        var bar = app.Bar;
        var chosen = new List<PageStatu>();
        bar.OnBottomBarToggleClick.Subscribe(bar, chosen.Add);
        Assert.True(app.Sees("去认证"));

        await app.Tap(bar.mToggle_HomePage_BottomBar);
        await app.Tap(bar.mToggle_Activities_BottomBar);
        Assert.False(app.Sees("去认证"));
        Assert.Equal([0f, 0f, 0f], [bar.mTopBar_HomePage.Alpha, bar.mTopBar_VyoMoments.Alpha, bar.mTopBar_My.Alpha]);

        await app.Tap(bar.mToggle_My_BottomBar);
        Assert.Equal(
            (true, false, 1f),
            (app.Sees("去认证"), bar.mButton_ShareMyInviteCode.Active, bar.mTopBar_My.Alpha)
        );
        // The first tap, on the home tab that was already selected, is absent from the list:
        // subscribers hear of a change of tab, not of a tap.
        Assert.Equal([PageStatu.Activities, PageStatu.My], chosen);
    }

    [Fact]
    public async Task AVerifiedUserCopiesTheInvitation()
    {
        await using var app = await TestApp.SignedIn();
        await app.Tap(app.Bar.mToggle_My_BottomBar);

        await app.Tap(app.Bar.mButton_ShareMyInviteCode);
        await app.Tap("复制链接");

        Assert.Contains($"我的推广码：{Session.User!.inviteCode}，大家", app.Host.Clipboard.Text);
        Assert.Contains("数藏！\r\nWEB版 http", app.Host.Clipboard.Text);
        Assert.Equal(["链接已复制"], app.Toasts);

        // A blank code counts as none, and the button then answers with the verification toast.
        Session.User.inviteCode = " ";
        await app.Tap(app.Bar.mButton_ShareMyInviteCode);
        Assert.Equal([" 请先实名认证！"], app.Toasts);
    }
}
