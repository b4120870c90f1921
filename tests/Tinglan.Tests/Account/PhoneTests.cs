/*
 * Walks through changing the phone number and cancelling the account, with codes read from the
 * sandbox instead of a real message. A code exists only after the page or request has asked for
 * it, so every use of SmsCode follows such a request. The first two tests go through the pages,
 * the third sends requests directly to check the server's own rules, and the last covers a
 * separate form that fades into the next page. The countdown after a request is why some tests
 * wait 60 seconds between two codes.
 */
namespace Tinglan.Tests;

/// <summary>What an SMS code to the account's number allows: moving to another number, and cancelling.</summary>
public sealed class PhoneTests
{
    const string OldPhone = SandboxServer.DemoPhone;
    const string NewPhone = "13912345678";

    [Fact]
    public async Task TheAccountMovesToAFreeNumberOnceBothAreProved()
    {
        await using var app = await TestApp.SignedIn();
        var (settings, page) = (await app.OpenSettings(), app.Page<Panel_ChangePhone>());
        await app.Tap(settings.image_Phone);
        await app.Tap(page.btn_ChangePhone);
        await app.Tap(page.btn_Identify_VerificationPhone);
        Assert.Equal(["请输入验证码"], app.Toasts);

        await app.Tap(page.btn_GetVerificationCode_VerificationPhone);
        await app.Type(page.inputField_VerificationCode_VerificationPhone, "wrong");
        await app.Tap(page.btn_Identify_VerificationPhone);
        Assert.Equal(["验证失败"], app.Toasts);

        // Going back ends the countdown, so a new code can be had at once.
        await app.Tap(page.mButton_Return);
        await app.Wait(1);
        await app.Tap(page.btn_ChangePhone);
        await app.Tap(page.btn_GetVerificationCode_VerificationPhone);
        Assert.Equal(["成功发送验证码"], app.Toasts);
        // The code is for the present number, which has to be proved before a new one can be
        // entered.
        await app.Type(page.inputField_VerificationCode_VerificationPhone, app.SmsCode(OldPhone));
        await app.Tap(page.btn_Identify_VerificationPhone);

        // The code itself is right here, but the number belongs to another account, so the move
        // fails.
        await MoveTo("13800000002");
        Assert.Equal(["验证失败"], app.Toasts);
        // Lets the countdown run out, as MoveTo must ask for a second code.
        await app.Wait(60);
        await MoveTo(NewPhone);

        Assert.True(app.Sees(NewPhone));
        // The new number must reach both the running session and the stored secret, or the next
        // launch would start with the old one.
        Assert.Equal((NewPhone, NewPhone), (Session.User!.phone, app.Host.Secrets.Get("USER_PHONE")));
        // Both pages show the first three and the last four digits, with four stars between.
        Assert.Equal(("139****5678", "139****5678"), (page.text_PhoneNum.Value, settings.text_Phone.Value));
        Assert.DoesNotContain(NewPhone, app.Logged);

        async Task MoveTo(string phone)
        {
            await app.Type(page.inputField_NewPhone, phone);
            await app.Tap(page.btn_GetVerificationCode_NewPhone);
            await app.Type(page.inputField_VerificationCode_NewPhone, app.SmsCode(phone));
            await app.Tap(page.btn_Identify_NewPhone);
        }
    }

    [Fact]
    public async Task CancellingTakesTheRightCodeAndEndsTheSession()
    {
        await using var app = await TestApp.SignedIn();
        var page = app.Page<Panel_CancelAccount>();
        await app.Tap(app.Bar.mToggle_My_BottomBar);
        await app.Tap(app.Page<Panel_My>().mButton_AboutPlatform);
        await app.Tap(app.Page<Panel_AboutPlatform>().btn_CancelAccount);
        // Five digits are too few for the button to come alive; the sixth, below, is enough, right
        // or wrong.
        await app.Type(page.inputField_VerificationCode, "12345");
        Assert.False(page.btn_Confirm.IsLive);

        await app.Type(page.inputField_VerificationCode, "123456");
        await app.Tap(page.btn_Confirm);
        Assert.Equal(["验证码错误或已失效"], app.Toasts);
        // The code is checked first, so a wrong one never gets as far as the request to cancel.
        Assert.Empty(app.Server.Requests(URLPath.CANCEL_ACCOUNT));

        await Confirm();
        Assert.Equal(["还有待支付的订单，暂时无法注销"], app.Toasts);
        // An hour on the server's clock is enough for the unpaid order to stop blocking; the wait
        // after it runs down the page's countdown, so that a new code can be had.
        app.Time.Advance(3600);
        await app.Wait(60);
        await Confirm();

        Assert.Equal((null, true), (Session.User, app.Page<Panel_SignInPage>().IsOpen));
        Assert.Empty(app.Toasts);
        await app.SignIn(OldPhone);
        // The same number now leads to a new account and not to the old one, whose id was 1.
        Assert.NotEqual(1, Session.User!.id);
        // Neither page of the old account is left lying over the tabs.
        await app.Tap(app.Bar.mButton_GoToRealName);

        async Task Confirm()
        {
            await app.Tap(page.btn_GetVerificationCode);
            await app.Type(page.inputField_VerificationCode, app.SmsCode(OldPhone));
            await app.Tap(page.btn_Confirm);
        }
    }

    [Fact]
    public async Task TheSandboxWantsTheOwnNumberProvedFirst()
    {
        await using var app = await TestApp.SignedIn();
        const string Someone = "13800000002";
        await Ask(SmsCountdown.CodeRequest(Someone));
        await Ask(SmsCountdown.CodeRequest(NewPhone));

        // The code fits the number it was sent to, but that number is not the account's own.
        Assert.Equal("手机号与当前账号不符", await Ask(PhoneRequests.Verify(app.SmsCode(Someone), Someone)));
        // Again the code is valid; what is missing is the earlier proof of the present number,
        // which cancelling, below, needs as well.
        Assert.Equal("请先验证当前手机号", await Ask(PhoneRequests.Update(app.SmsCode(NewPhone), NewPhone)));
        Assert.Equal("请先验证当前手机号", await Ask(Request.Post(URLPath.CANCEL_ACCOUNT)));

        // Goes past the pages, whose own checks would keep such requests from being sent.
        async Task<string> Ask(Request request) => (await app.Run(() => Api.Send(request)))!.Message;
    }

    [Fact]
    public async Task TheEarlierVerificationFormGivesWayOnlyToTheRightCode()
    {
        await using var app = await TestApp.SignedIn();
        var next = new Node().FadedOut();
        var form = new Panel_FillPhone(next) { showOnStart = true };
        Pages.mCanvasGroup.Holding(next, form);
        // The form has no field for the number and takes it from this label, so it must be set
        // before a code is asked for.
        form.text_Phone.Value = OldPhone;
        await app.Settle();

        await app.Tap(form.btn_GetVerificationCode);
        await app.Type(form.inputField_VerificationCode, "wrong");
        await app.Tap(form.btn_Identify);
        Assert.Contains("验证失败", app.Logged);

        await app.Type(form.inputField_VerificationCode, app.SmsCode(OldPhone));
        await app.Tap(form.btn_Identify);
        // The form has faded out and the next page has taken its place, which began hidden at an
        // alpha of 0.
        Assert.Equal((0, 1), (form.Node.Alpha, next.Alpha));
    }
}
