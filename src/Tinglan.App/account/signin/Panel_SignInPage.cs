/*
 * Signs in by phone number and SMS code, then loads the account and leads to the home page.
 * RequestCode starts the countdown and asks for a code; OnSignInClick checks the input and runs
 * SignIn, which passes usable tokens to OnTokensIssued. That stores them before FetchProfile and
 * the optional SendRecommendCode run, as both requests carry the token. Only an accepted profile
 * hides the page and raises the signal. The inputs are locked while SignIn runs, and the code
 * button also obeys the countdown.
 */
namespace Tinglan.App;

/// <summary>Signs the user in with a phone number and an SMS code. A new number makes an account.</summary>
sealed partial class Panel_SignInPage() : UIPanel(PageStatu.SignInPage)
{
    // Further than the widest row, so that no part of the field shows while it is away.
    const float PromotionFieldAway = -1080;

    /// <summary>
    /// Raised once the profile is stored and Hide has been called, so subscribers can read
    /// Session.User. Receiving tokens alone does not raise it.
    /// </summary>
    public readonly Signal OnUserLoginSuccessed = new();

    /// <summary>
    /// Created in Start; ClearData and allInteractable(true) read it, so they must not run earlier.
    /// </summary>
    SmsCountdown countdown = null!;
    /// <summary>
    /// Kept so that the close button can stop it. FetchProfile runs as a separate routine that this
    /// does not stop, hence its own token check.
    /// </summary>
    Routine? signIn;
    /// <summary>
    /// Copies taken when editing ends. The requests use these and not the fields, so both must be
    /// emptied together.
    /// </summary>
    string phoneInput = "";
    string verificationCodeInput = "";
    bool isShowPromitionCodeInputField;

    /// <summary>Leaves nothing of the user who has just signed out.</summary>
    public void ClearData(UserInfoData? userInfoData)
    {
        // The next tick lowers 0 to -1, which ends the loop and frees the button. Until then
        // IsRunning holds, so the unlocking below leaves the code button off. With no countdown
        // running this has no effect, since Count starts again from 60.
        countdown.time = 0;
        EmptyFields();
        Stage.Scenes.Find("Panel_My")?.Find("Top")?.Find("Image_label(Clone)")?.Destroy();
        // Null is stored as empty text, which CheckLoginStatu takes as signed out.
        Session.SetUserToken(null);
        allInteractable(true);
    }

    /// <summary>
    /// The code button is freed here only when no countdown runs; otherwise unlocking the form
    /// would cut the minute short.
    /// </summary>
    public void allInteractable(bool isInteractable)
    {
        inputField_Phone.Enabled = inputField_VerificationCode.Enabled = btn_SignIn.Enabled = isInteractable;
        btn_GetVerificationCode.Enabled = isInteractable && !countdown.IsRunning;
    }

    protected override void Start()
    {
        base.Start();
        countdown = new(this, btn_GetVerificationCode, text_GetVerificationCode);
        inputField_Phone.EditEnded += text => phoneInput = text;
        inputField_VerificationCode.EditEnded += text => verificationCodeInput = text;
        // Codes are entered in capitals: ab12 turns into AB12 as it is typed.
        mInputField_PromotionCode.Changed += text => mInputField_PromotionCode.Value = text.ToUpperInvariant();
        mButton_ShowPromitionCodeInputField.Clicked += SlidePromotionField;
        mButton_UseAgreement.Clicked += () => Panel_CommonWebView.Open(Panel_CommonWebView.WebType.UserAgreement);
        btn_GetVerificationCode.Clicked += () => Run(RequestCode);
        btn_SignIn.Clicked += OnSignInClick;
        mButton_Close.Clicked += () =>
        {
            // Stopped before hiding, so that a reply still on its way does not sign the user in
            // after the page was closed.
            signIn?.Stop();
            Hide();
        };
    }

    /// <summary>
    /// Unlocking is needed on each showing, because closing during a sign-in stops SignIn before it
    /// can unlock, and a successful sign-in returns without doing so.
    /// </summary>
    protected override void OnShowStarted()
    {
        mInputField_PromotionCode.Value = "";
        allInteractable(true);
    }

    void EmptyFields() =>
        inputField_Phone.Value = inputField_VerificationCode.Value = phoneInput = verificationCodeInput = "";

    void SlidePromotionField()
    {
        // Picks the target from the state before the flip: hidden goes to 0, shown goes back to
        // -1080.
        mInputField_PromotionCode.MoveXTo(isShowPromitionCodeInputField ? PromotionFieldAway : 0, 0.6f);
        isShowPromitionCodeInputField = !isShowPromitionCodeInputField;
    }

    async Task RequestCode()
    {
        // Starts before the reply, so the wait also applies when the request fails.
        countdown.Begin();
        if (await Send(SmsCountdown.CodeRequest(phoneInput).Authorize(Credential.None).WithOverlay()) is { } reply)
            Toast(reply.Code == 200 ? "成功发送验证码" : reply.Message);
    }

    void OnSignInClick()
    {
        if (string.IsNullOrWhiteSpace(verificationCodeInput) || string.IsNullOrWhiteSpace(phoneInput))
        {
            Toast("请输入手机号或验证码");
            return;
        }
        // Locked before the routine starts, so that the unlocking at the end of a failed SignIn
        // comes last.
        allInteractable(false);
        signIn = Run(SignIn);
    }

    async Task SignIn()
    {
        var reply = await Send(
            Request
                .Post(URLPath.SIGN_IN)
                .Field("authCode", verificationCodeInput)
                .Field("telephone", phoneInput)
                .Authorize(Credential.None)
                .CodeAs(CodeForm.Parsed)
                .WithOverlay()
        );
        // Success takes code 200 and a token that is not empty; a 200 without one falls through to
        // the unlocking below.
        if (reply is { Code: 200, Data: { } data } && data.Text("token") is { Length: > 0 } token)
        {
            var tempToken = data.Text("tempToken");
            // The temporary token may be missing, but one that is present must fit in a header, or
            // both are refused.
            if (Request.CanCarry(token) && (string.IsNullOrEmpty(tempToken) || Request.CanCarry(tempToken)))
            {
                OnTokensIssued(token, tempToken);
                return;
            }
            // Stored, it would show the user as signed in while every request went out without it.
            Log.Error("登录失败: the token cannot be sent in a header");
        }
        allInteractable(true);
        // Only code 500 shows the server's message. Any other failure, a missing reply included,
        // just unlocks the form.
        if (reply?.Code == 500)
        {
            Toast(reply.Message);
            Log.Info("登录失败");
        }
    }

    void OnTokensIssued(string token, string? tempToken)
    {
        Host.Preferences.Together(() =>
        {
            Session.SetUserToken(token);
            Session.SetUserTempToken(tempToken);
        });
        // Leaves the promotion code in place, because it is read just below.
        EmptyFields();
        Run(FetchProfile);
        if (!string.IsNullOrWhiteSpace(mInputField_PromotionCode.Value))
            Run(() => SendRecommendCode(mInputField_PromotionCode.Value));
    }

    async Task FetchProfile()
    {
        var token = Session.GetUserToken();
        var reply = await Send(Request.Get(URLPath.GET_USER_INFO).Authorize(Credential.TokenAlways));
        // The page can be closed and used again meanwhile, and this profile must not join another account's token.
        if (reply is null || Session.GetUserToken() != token)
            return;
        Pages.PopUpLoading(false);
        Session.GetAllUserAndLabelInfo();
        if (!Session.AcceptProfile(reply))
            return;
        // From here Session.User is set, which the feed, the subscribers and the home pages can
        // rely on.
        Panel<Panel_VyoMoments>()?.scrollView_VyoMoments_Controller.LoadVyoMomentsData();
        Hide();
        OnUserLoginSuccessed.Raise();
        GoHome();
    }

    /// <summary>
    /// With the My tab selected, Panel_My opens first and the home tab is chosen once it is shown.
    /// On any other tab the bar refreshes its login state directly. Without a bar there is nothing
    /// to switch.
    /// </summary>
    static void GoHome()
    {
        if (Panel<Panel_TopBottomBar>() is not { } bar)
            return;
        if (bar.mToggle_My_BottomBar.IsOn)
        {
            Open<Panel_My>(shown: () => bar.mToggle_HomePage_BottomBar.IsOn = true);
            return;
        }
        bar.GetLoginStatus();
        bar.mToggle_HomePage_BottomBar.IsOn = true;
    }

    /// <summary>
    /// An accepted code goes into the loaded profile, if there is one. Code 500 shows the server's
    /// message, and other replies pass without notice.
    /// </summary>
    static async Task SendRecommendCode(string code)
    {
        var reply = await Send(RecommendCodeRequest(code));
        if (reply?.Code == 200)
            Session.userInfoData?.recommendCode = code;
        else if (reply?.Code == 500)
            Toast(reply.Message);
    }

    /// <summary>The request that names who recommended the user. The server takes it once.</summary>
    public static Request RecommendCodeRequest(string code) =>
        Request
            .Post(URLPath.ADD_RECOMMENDCODE)
            .Field("recommendCode", code)
            .Authorize(Credential.TokenAlways)
            .CodeAs(CodeForm.Parsed);
}
