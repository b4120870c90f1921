/*
 * Takes the sign-in page from phone number and SMS code to a stored session, and checks what
 * remains when a step fails. A sign-in stores the tokens first and then asks for the profile with
 * them, so the tests interfere with either reply: one drops the sign-in, one holds back the
 * profile, and others return tokens that a header can or cannot carry. The phone mask is tested
 * separately, without an app.
 */
namespace Tinglan.Tests;

public sealed class SignInTests
{
    const string NewPhone = "13912345678";

    [Fact]
    public async Task ANewNumberMakesAnAccountAndLandsOnTheHomeTab()
    {
        await using var app = await TestApp.SignedOut();
        var page = app.Page<Panel_SignInPage>();
        // Member 1's code is typed in lower case below, and the request must carry it as the
        // server spells it.
        var inviteCode = app.Sandbox.Query<string>("SELECT inviteCode FROM members WHERE id = 1");
        await app.Tap(app.Bar.mToggle_My_BottomBar);
        await app.Tap(app.Bar.mButton_GoToLogin);
        await app.Tap(page.mButton_ShowPromitionCodeInputField);
        await app.Type(page.mInputField_PromotionCode, inviteCode.ToLowerInvariant());

        await app.SignIn(NewPhone);

        // The sign-in began on another tab, so the home page has to be chosen as part of it.
        Assert.Equal((NewPhone, false, PageStatu.HomePage), (Session.User!.phone, page.IsOpen, Pages.currentPageState));
        Assert.Equal(inviteCode, app.Server.Last(URLPath.ADD_RECOMMENDCODE)["recommendCode"]);
        Assert.Equal((true, false), (app.Sees("去认证"), app.Sees("去登录")));
        Assert.DoesNotContain(NewPhone, app.Logged);
    }

    [Fact]
    public async Task AFailedAttemptLeavesTheFormUsableAndTheCountdownRunning()
    {
        await using var app = await TestApp.SignedOut();
        var page = await app.Open<Panel_SignInPage>();
        await app.Type(page.inputField_Phone, NewPhone);
        // No code has been entered yet, so this tap ends in a toast.
        await app.Tap(page.btn_SignIn);
        Assert.Equal(["请输入手机号或验证码"], app.Toasts);

        await app.Tap(page.btn_GetVerificationCode);
        // The countdown starts at 60, so one second later it shows 59.
        await app.Wait(1);
        Assert.Equal("59秒后重试", page.text_GetVerificationCode.Value);

        await app.Type(page.inputField_VerificationCode, "x");
        app.Server.Next(URLPath.SIGN_IN).DropsConnection();
        await app.Tap(page.btn_SignIn);
        // The first tap loses its connection and the second reaches the server, which rejects "x".
        // That it gets there at all shows that the button works again after the drop.
        await app.Tap(page.btn_SignIn);
        Assert.Equal(["验证码错误或已失效"], app.Toasts);
        Assert.Equal((true, false), (page.btn_SignIn.Enabled, page.btn_GetVerificationCode.Enabled));

        // Together with the second above this makes 61, just past the end of the countdown.
        await app.Wait(60);
        Assert.Equal(("发送验证码", true), (page.text_GetVerificationCode.Value, page.btn_GetVerificationCode.Enabled));
    }

    [Fact]
    public async Task TheLateProfileOfAnAbandonedSignInDoesNotReplaceTheNextOne()
    {
        await using var app = await TestApp.SignedOut();
        var page = await app.Open<Panel_SignInPage>();
        var (late, start) = (app.Server.Next(URLPath.GET_USER_INFO).Holds(), app.Time.GetUtcNow());
        // This sign-in stays unfinished, as its profile request is the one held back.
        await app.SignIn(SandboxServer.DemoPhone);
        await app.Tap(page.mButton_Close);
        await app.Open<Panel_SignInPage>();
        // The code button still counts down, so the code is asked for as another device would; the late reply must
        // come before the app gives up on it.
        using (var phone = new HttpClient(new SocketsHttpHandler { UseProxy = false }))
            await phone.GetAsync($"{app.Sandbox.ReleaseHost}{URLPath.VERIFICATION_CODE}?telephone={NewPhone}");
        await app.Type(page.inputField_Phone, NewPhone);
        await app.Type(page.inputField_VerificationCode, app.SmsCode(NewPhone));
        await app.Tap(page.btn_SignIn);
        // Makes sure that the held request has not timed out, for then the late reply would be
        // ignored for that reason and the test would prove nothing.
        Assert.True(app.Time.GetUtcNow() - start < DesktopHost.ServerPatience);

        // If this reply were still taken, the session would end up with the demo phone.
        late.Release();
        await app.Settle();

        Assert.Equal(NewPhone, Session.User!.phone);
    }

    /// <summary>
    /// The first five rows have a bad token beside a good temporary one: far too long, one over the
    /// limit, not ASCII, a space in front, a line break inside. The last turns it round, so both
    /// tokens have to be checked.
    /// </summary>
    public static TheoryData<string, string> UnsendableTokens =>
        new()
        {
            { new string('a', 200_000), "temporary" },
            { new string('a', Request.LongestToken + 1), "temporary" },
            { "令牌", "temporary" },
            { " padded", "temporary" },
            { "line\nbreak", "temporary" },
            { "token", "临时" },
        };

    [Theory]
    [MemberData(nameof(UnsendableTokens))]
    public async Task ATokenThatCannotGoInAHeaderIsAFailedSignInThatStoresNothing(string token, string tempToken)
    {
        await using var app = await TestApp.SignedOut();
        var page = await app.Open<Panel_SignInPage>();
        app.Server.Next(URLPath.SIGN_IN).Succeeds(new { token, tempToken });

        await app.SignIn(NewPhone);

        // Nothing may be stored when just one of the two is bad, so both must be checked before
        // either is written.
        Assert.Equal((null, null), (app.Host.Secrets.Get("TOKEN"), app.Host.Secrets.Get("TEMP_TOKEN")));
        Assert.True(page.IsOpen && page.btn_SignIn.Enabled && app.InputIsFree);
        Assert.Empty(app.Server.Requests(URLPath.GET_USER_INFO));
    }

    /// <summary>
    /// A space between other characters is allowed, unlike the leading one refused above. The
    /// header must equal the token exactly, with no prefix and nothing trimmed.
    /// </summary>
    [Fact]
    public async Task ATokenWithASpaceInsideIsStoredAndSentAsItCame()
    {
        const string Token = "opaque token 1";
        await using var app = await TestApp.SignedOut();
        await app.Open<Panel_SignInPage>();
        app.Server.Next(URLPath.SIGN_IN).Succeeds(new { token = Token, tempToken = "temporary token" });

        await app.SignIn(NewPhone);

        Assert.Equal(Token, app.Host.Secrets.Get("TOKEN"));
        Assert.Equal(Token, app.Server.Last(URLPath.GET_USER_INFO).Authorization);
    }

    /// <summary>
    /// Eleven digits keep the first three and the last four. With five digits those ends would
    /// overlap and give the number away, so only the first three are shown before the stars.
    /// </summary>
    [Theory]
    [InlineData("13812345678", "138****5678")]
    [InlineData("12345", "123****")]
    [InlineData(null, "")]
    public void ThePhoneMaskNeverFails(string? phone, string masked) => Assert.Equal(masked, PhoneMask.Apply(phone));
}
