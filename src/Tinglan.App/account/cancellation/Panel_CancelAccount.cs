namespace Tinglan.App;

/// <summary>Cancels the account for good, once an SMS code has proved its number.</summary>
sealed partial class Panel_CancelAccount() : UIPanel(PageStatu.CancelAccount)
{
    const int CodeLength = 6;

    SmsCountdown countdown = null!;
    string oldPhone = "";
    string verificationCodeInput = "";

    public void ShowPhone(UserInfoData userInfoData)
    {
        // The code and the countdown outlast a visit, but they belong to one number.
        if (userInfoData.phone != oldPhone)
            (inputField_VerificationCode.Value, verificationCodeInput, countdown.time) = ("", "", 0);
        oldPhone = userInfoData.phone ?? "";
        text_PhoneNum.Value = PhoneMask.Apply(oldPhone);
    }

    protected override void Start()
    {
        base.Start();
        countdown = new(this, btn_GetVerificationCode, text_GetVerificationCode);
        mButton_Return.Clicked += () => Hide();
        inputField_VerificationCode.EditEnded += text => verificationCodeInput = text;
        inputField_VerificationCode.Changed += text =>
        {
            go_Button_Confirm_Golden.Active = text.Length == CodeLength;
            go_Button_Confirm_Grey.Active = text.Length != CodeLength;
        };
        btn_GetVerificationCode.Clicked += () => Run(RequestCode);
        btn_Confirm.Clicked += () => Run(Cancel);
    }

    static async Task<bool> Succeeds(Request request)
    {
        var reply = await Session.SendAsUser(request.Authorize(Credential.TokenAlways).CodeAs(CodeForm.Parsed));
        if (reply is { Code: not (null or 200) })
            Toast(reply.Message);
        return reply?.Code == 200;
    }

    async Task RequestCode()
    {
        countdown.Begin();
        await Succeeds(SmsCountdown.CodeRequest(oldPhone));
    }

    async Task Cancel()
    {
        if (
            !await Succeeds(PhoneRequests.Verify(verificationCodeInput, oldPhone))
            || !await Succeeds(Request.Post(URLPath.CANCEL_ACCOUNT))
        )
            return;
        Log.Info("注销账号成功！");
        // The tokens died with the account, so the reloads of the sign-out must already go without them.
        Session.ClearUserInfo();
        Hide();
        Panel<Panel_AboutPlatform>()?.Hide();
        Panel<Panel_PersonalPanel>()?.SignOut(done: () => Open<Panel_SignInPage>());
    }
}
