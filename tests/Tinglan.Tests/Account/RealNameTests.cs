/*
 * Takes a signed-in user through real-name authentication and checks the session, the stored
 * preferences, the log and the masked name and number, then tests the two masks by themselves. A
 * successful authentication is followed by a request for a new token and one for the profile, and
 * the tests change the reply at one of these steps to see how far the flow gets.
 */
namespace Tinglan.Tests;

public sealed class RealNameTests
{
    const string NewPhone = "13912345678";
    const string Number = "11010519900307123X";

    [Fact]
    public async Task AuthenticationRenewsTheTokenAndTheStoredProfile()
    {
        await using var app = await TestApp.SignedIn(NewPhone);
        var (page, oldToken) = (app.Page<Panel_RealNameAuth>(), Session.GetUserToken());
        await app.Tap(app.Bar.mButton_GoToRealName);

        await app.Authenticate("欧阳修", Number);

        Assert.Equal(["实名认证成功"], app.Toasts);
        Assert.True(app.Sees("**修") && app.Sees("1****************X"));
        Assert.NotEqual(oldToken, Session.GetUserToken());
        // The profile request must already carry the new token, so the token has to be in place
        // before the profile is asked for.
        Assert.Equal(Session.GetUserToken(), app.Server.Last(URLPath.GET_USER_INFO).Authorization);
        Assert.Equal(1, app.Host.Preferences.GetInt("USER_IS_REAL_NAME"));
        Assert.DoesNotContain("欧阳修", app.Logged);
        await app.Tap(page.mButton_Return);
        Assert.False(app.Sees("去认证"));

        // A new launch has nothing left of the page's own state, so the masked values seen here
        // come from what was stored.
        await app.Launch();
        var settings = await app.OpenSettings();
        await app.Tap(settings.image_Auth);
        Assert.True(app.Sees("**修") && app.Sees("1****************X"));
    }

    [Fact]
    public async Task ARenewedTokenThatCannotBeSentLeavesTheSessionOnTheOldOne()
    {
        await using var app = await TestApp.SignedIn(NewPhone);
        var oldToken = Session.GetUserToken();
        await app.Tap(app.Bar.mButton_GoToRealName);
        // This token has characters that cannot go in a header.
        app.Server.Next(URLPath.GET_TOKEN).Succeeds(new { token = "新令牌" });
        // Clears the requests recorded during sign-in, whose profile request would otherwise make
        // the last check fail.
        app.Server.Forget();

        await app.Authenticate("欧阳修", Number);

        // The authentication itself stands although the renewed token was turned down.
        Assert.Equal((oldToken, true), (Session.GetUserToken(), Session.CheckRealName()));
        Assert.Empty(app.Server.Requests(URLPath.GET_USER_INFO));
    }

    [Fact]
    public async Task FailuresLeaveTheFormUsableAndANewVisitForgetsWhatWasTyped()
    {
        await using var app = await TestApp.SignedIn(NewPhone);
        var page = app.Page<Panel_RealNameAuth>();
        await app.Tap(app.Bar.mButton_GoToRealName);

        await app.Authenticate("欧阳修", "123");
        Assert.True(app.Sees("当前登录手机号：139****5678"));
        Assert.Empty(app.Toasts);

        // A reply without a code counts as a refusal and gets the failure toast.
        app.Server.Next(URLPath.REAL_NAME_AUTHENTICATION).Replies("{}");
        await app.Tap(page.go_Image_Done_Golden);
        Assert.Equal(["认证失败"], app.Toasts);

        app.Server.Next(URLPath.REAL_NAME_AUTHENTICATION).DropsConnection();
        await app.Tap(page.go_Image_Done_Golden);
        Assert.True(app.InputIsFree && page.inputField_RealName.Enabled && page.toggle_ReadAndAgree.Enabled);
        Assert.False(Session.CheckRealName());

        await app.Tap(page.mButton_Return);
        await app.Tap(app.Bar.mButton_GoToRealName);
        // Ticking the box is the one thing done on this visit. Had the old name and number been
        // kept, the golden button would now be active.
        await app.Tap(page.toggle_ReadAndAgree);
        Assert.Equal((true, false), (page.go_Image_Done_Grey.Active, page.go_Image_Done_Golden.Active));
    }

    /// <summary>
    /// The name mask keeps the last character, the number mask the first and the last. U+20BB7
    /// takes two UTF-16 units, so counting units would give one star too many or cut it in half. A
    /// single character has nothing to hide behind and stays as it is.
    /// </summary>
    [Theory]
    [InlineData("李白", "*白", "李白")]
    [InlineData("王小\U00020BB7", "**\U00020BB7", "王*\U00020BB7")]
    [InlineData("李", "李", "李")]
    [InlineData(null, "", "")]
    public void TheMasksCountWholeCharacters(string? input, string asName, string asNumber) =>
        Assert.Equal((asName, asNumber), (Panel_RealNameAuth.HideName(input), Panel_RealNameAuth.HideIdentity(input)));
}
