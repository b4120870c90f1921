/*
 * Walks the user through three steps of one page, of which GoTo shows one at a time: the present
 * number, a code sent to that number, then the new number with a code of its own. ShowPhone
 * supplies the number and opens the first step. Start wires the fields, whose texts are kept in
 * strings when editing ends, and the buttons, which run the requests. VerifyOldPhone and MoveTo
 * both go through Prove and carry on only when it returns true. The countdowns are created in
 * Start, so ClearData needs Start to have run.
 */
namespace Tinglan.App;

/// <summary>Moves the account to another number: the user proves the present one, then the new one.</summary>
sealed partial class Panel_ChangePhone() : UIPanel(PageStatu.ChangePhone)
{
    enum Step
    {
        Overview = 1,
        VerificationPhone,
        NewPhone,
    }

    Step wherePage = Step.Overview;
    SmsCountdown time_VerificationPhone = null!;
    SmsCountdown time_NewPhone = null!;
    /// <summary>
    /// Kept unmasked, because the labels get the masked form while the code request and the check
    /// need the whole number.
    /// </summary>
    string oldPhone = "";
    string verificationCodeInput_VerificationPhone = "";
    string newPhoneInput = "";
    string verificationCodeInput_NewPhone = "";

    public void ShowPhone(UserInfoData userInfoData)
    {
        oldPhone = userInfoData.phone ?? "";
        text_Phone.Value = text_PhoneNum.Value = PhoneMask.Apply(oldPhone);
        GoTo(Step.Overview);
    }

    /// <summary>Ends both countdowns.</summary>
    public void ClearData() => time_VerificationPhone.time = time_NewPhone.time = 0;

    protected override void Start()
    {
        base.Start();
        time_VerificationPhone = new(
            this,
            btn_GetVerificationCode_VerificationPhone,
            text_GetVerificationCode_VerificationPhone
        );
        time_NewPhone = new(this, btn_GetVerificationCode_NewPhone, text_GetVerificationCode_NewPhone);
        inputField_VerificationCode_VerificationPhone.EditEnded += text =>
            verificationCodeInput_VerificationPhone = text;
        inputField_NewPhone.EditEnded += text => newPhoneInput = text;
        inputField_VerificationCode_NewPhone.EditEnded += text => verificationCodeInput_NewPhone = text;
        btn_ChangePhone.Clicked += () => GoTo(Step.VerificationPhone);
        btn_GetVerificationCode_VerificationPhone.Clicked += () =>
            Run(() => RequestCode(time_VerificationPhone, oldPhone));
        // The number is read at the click, and newPhoneInput changes only when editing of the
        // field ends or the next user signs in.
        btn_GetVerificationCode_NewPhone.Clicked += () => Run(() => RequestCode(time_NewPhone, newPhoneInput));
        btn_Identify_VerificationPhone.Clicked += () => Run(VerifyOldPhone);
        btn_Identify_NewPhone.Clicked += () => Run(() => MoveTo(newPhoneInput));
        mButton_Return.Clicked += OnReturnClick;
        Panel<Panel_SignInPage>()?.OnUserLoginSuccessed.Subscribe(this, ForgetLastUser);
    }

    void GoTo(Step step)
    {
        wherePage = step;
        go_ChangePhone.Active = step == Step.Overview;
        go_VerificationPhone.Active = step == Step.VerificationPhone;
        go_NewPhone.Active = step == Step.NewPhone;
    }

    void OnReturnClick()
    {
        if (wherePage == Step.Overview)
        {
            Hide();
            return;
        }
        // Return goes back to the overview from either later step, not one step back. From
        // NewPhone, the first press leads to the overview and the second hides the panel.
        GoTo(Step.Overview);
        EmptyFields();
        ClearData();
    }

    void EmptyFields() =>
        inputField_VerificationCode_VerificationPhone.Value =
            inputField_NewPhone.Value =
            inputField_VerificationCode_NewPhone.Value =
                "";

    /// <summary>
    /// Runs when a user has signed in. The strings are emptied along with the fields, since the
    /// requests read the strings.
    /// </summary>
    void ForgetLastUser()
    {
        EmptyFields();
        verificationCodeInput_VerificationPhone = newPhoneInput = verificationCodeInput_NewPhone = "";
    }

    static async Task RequestCode(SmsCountdown countdown, string phone)
    {
        countdown.Begin();
        // A null reply, or one without a code, shows no toast here; the countdown begun above runs
        // on either way.
        if (await Send(SmsCountdown.CodeRequest(phone).Authorize(Credential.None)) is { Code: not null } reply)
            Toast(reply.Code == 200 ? "成功发送验证码" : reply.Message);
    }

    async Task VerifyOldPhone()
    {
        if (await Prove(PhoneRequests.Verify, verificationCodeInput_VerificationPhone, oldPhone))
            GoTo(Step.NewPhone);
    }

    async Task MoveTo(string phone)
    {
        // The user is read only after the reply has come; if nobody is signed in by then, nothing
        // is stored.
        if (!await Prove(PhoneRequests.Update, verificationCodeInput_NewPhone, phone) || Session.User is not { } user)
            return;
        // This is the number captured at the click, so typing during the request cannot change
        // what is stored.
        user.phone = phone;
        Session.SaveUserInfo();
        // ShowPhone writes the masked number into both labels, so the full number has to be set
        // after it.
        ShowPhone(user);
        // In full for once, so that the user can check it.
        text_Phone.Value = phone;
        Panel<Panel_PersonalPanel>()?.ShowUserData();
    }

    /// <summary>
    /// True only for a reply of code 200. A blank code is refused before anything is sent, and a
    /// null reply gives false without a toast here; a reply with another code, or with none, toasts
    /// the failure.
    /// </summary>
    static async Task<bool> Prove(Func<string, string, Request> request, string code, string phone)
    {
        if (string.IsNullOrWhiteSpace(code))
        {
            Toast("请输入验证码");
            return false;
        }
        if (await Session.SendAsUser(request(code, phone)) is not { } reply)
            return false;
        Toast(reply.Code == 200 ? "验证成功" : "验证失败");
        return reply.Code == 200;
    }
}
