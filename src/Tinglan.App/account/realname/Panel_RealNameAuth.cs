/*
 * Shows either the form or the verified identity, as RealNameAuth decides from the user's data.
 * Start ties both fields and the agreement toggle to CheckDone, which offers the golden button
 * once all three are given; that button runs Authenticate. On code 200, OnVerified switches the
 * view and marks the user verified, then RenewSession fetches a new token and, with it in place,
 * the profile. For a user verified earlier, FetchIdentity asks the server for the name and number.
 * Both ways end in ShowIdentity, which masks what it shows.
 */
using System.Globalization;

namespace Tinglan.App;

/// <summary>Takes the name and identity-card number that ordering requires, and shows them masked ever after.</summary>
sealed partial class Panel_RealNameAuth() : UIPanel(PageStatu.RealNameAuth)
{
    string realNameInput = "";
    string identityCardInput = "";

    public static string HideName(string? input) => Mask(input, shownInFront: 0);

    public static string HideIdentity(string? input) => Mask(input, shownInFront: 1);

    public void RealNameAuth(UserInfoData userInfoData)
    {
        // Any value but zero counts as verified.
        var verified = userInfoData.isRealName != 0;
        ShowView(verified);
        if (verified)
            Run(FetchIdentity);
        else
            text_Phone.Value = PhoneMask.Apply(userInfoData.phone);
    }

    protected override void Start()
    {
        base.Start();
        inputField_RealName.EditEnded += text =>
        {
            realNameInput = text;
            CheckDone();
        };
        inputField_IdentityCard.EditEnded += text =>
        {
            identityCardInput = text;
            CheckDone();
        };
        toggle_ReadAndAgree.Changed += _ => CheckDone();
        go_Image_Done_Golden.Clicked += () => Run(Authenticate);
        mButton_UserAgreement.Clicked += () => Panel_CommonWebView.Open(Panel_CommonWebView.WebType.UserAgreement);
        mButton_PrivacyPolicy.Clicked += () => Panel_CommonWebView.Open(Panel_CommonWebView.WebType.PrivacyPolicy);
        mButton_Return.Clicked += () =>
        {
            ResetForm();
            Panel<Panel_PersonalPanel>()?.ShowUserData();
            Hide();
        };
        // Should the check fail for the next user, the page must not go on showing the last one.
        Panel<Panel_SignInPage>()?.OnUserLoginSuccessed.Subscribe(this, () => ShowIdentity("", ""));
    }

    protected override void OnShowStarted() => ResetForm();

    // By text elements, because names hold rare characters that take two chars.
    static string Mask(string? input, int shownInFront)
    {
        var text = new StringInfo(input ?? "");
        // The last element stays visible, hence the further one taken off. A number of 18 with one
        // shown in front hides 16: the first, sixteen asterisks, the last. A name of two with none
        // in front hides 1: an asterisk, then the last.
        var hidden = text.LengthInTextElements - shownInFront - 1;
        // Nothing lies between the ends of an empty text, a name of one element or a number of up
        // to two, so these come back unchanged. The test also keeps a negative count from the
        // string constructor, which would throw.
        return hidden <= 0
            ? text.String
            : text.SubstringByTextElements(0, shownInFront)
                + new string('*', hidden)
                + text.SubstringByTextElements(shownInFront + hidden);
    }

    static Request Own(Request request) => request.Authorize(Credential.TokenAlways).WithOverlay();

    void ShowView(bool verified) => (go_RealName.Active, go_UnRealName.Active) = (verified, !verified);

    void ShowIdentity(string? name, string? number) =>
        (text_Name.Value, text_IdentityCard.Value) = (HideName(name), HideIdentity(number));

    void EnableForm(bool enabled) =>
        inputField_RealName.Enabled = inputField_IdentityCard.Enabled = toggle_ReadAndAgree.Enabled = enabled;

    /// <summary>
    /// Resets the form only; which view is active and the masked identity stay as they are.
    /// </summary>
    void ResetForm()
    {
        text_CurrentPhone.Value = inputField_RealName.Value = inputField_IdentityCard.Value = "";
        realNameInput = identityCardInput = "";
        toggle_ReadAndAgree.IsOn = false;
        EnableForm(true);
    }

    void CheckDone()
    {
        var complete = realNameInput != "" && identityCardInput != "" && toggle_ReadAndAgree.IsOn;
        (go_Image_Done_Golden.Active, go_Image_Done_Grey.Active) = (complete, !complete);
        // An incomplete form opens both fields again. A complete one leaves them alone, so they
        // stay disabled while Authenticate waits for its reply.
        if (!complete)
            inputField_RealName.Enabled = inputField_IdentityCard.Enabled = true;
    }

    async Task FetchIdentity()
    {
        var reply = await Session.SendAsUser(Own(Request.Get(URLPath.CHECK_IS_REAL_NAME).CodeAs(CodeForm.Parsed)));
        // Any other outcome leaves the labels as they were.
        if (reply is { Code: 200, Data: { } data })
            ShowIdentity(data.Text("compellation"), data.Text("identityCar"));
    }

    async Task Authenticate()
    {
        // Disabled before the request is sent, so that the form cannot be edited while the reply
        // is pending.
        EnableForm(false);
        // Copied because the return button may empty both strings during the request, and
        // OnVerified still needs what was sent.
        var (name, number) = (realNameInput, identityCardInput);
        var reply = await Session.SendAsUser(
            Own(Request.Post(URLPath.REAL_NAME_AUTHENTICATION))
                .Field("compellation", name)
                .Field("identityCar", number)
                .CodeAs(CodeForm.Parsed)
        );
        if (reply?.Code == 200)
        {
            // Comes before the renewal, so the user sees the success even if no new token can be
            // had.
            OnVerified(name, number);
            await RenewSession();
            return;
        }
        EnableForm(true);
        // A reply without a code gets a toast, and one with another code gets the notice that the
        // identity must match the holder of the phone number. A null reply shows nothing here; in
        // each case the form is open again.
        if (reply is { Code: null })
            Toast("认证失败");
        else if (reply is not null)
            text_CurrentPhone.Value =
                $"\n\n填写的实名信息须与登录手机号持有人相符。\n当前登录手机号：{text_Phone.Value}\n\n\n\n\n\n\n\n";
    }

    void OnVerified(string name, string number)
    {
        text_CurrentPhone.Value = "";
        ShowView(verified: true);
        ShowIdentity(name, number);
        Toast("实名认证成功");
        Panel<Panel_PersonalPanel>()?.UpdateAuth();
        Panel<Panel_TopBottomBar>()?.CloseRealNameTips();
        // Set at once, so that the session counts the user as verified even if the profile is not
        // renewed.
        Session.userInfoData?.isRealName = 1;
    }

    /// <summary>The token and the profile both date from before the user was verified.</summary>
    static async Task RenewSession()
    {
        var renewal = await Session.SendAsUser(Own(Request.Get(URLPath.GET_TOKEN).CodeAs(CodeForm.Parsed)));
        // A token that cannot be sent would end the session that the old one still keeps.
        if (
            renewal is not { Code: 200, Data: { } data }
            || data.Text("token") is not { } token
            || !Request.CanCarry(token)
        )
            return;
        // Set before the profile is requested, so that this request can already carry the new
        // token.
        Session.SetUserToken(token);
        if (await Session.SendAsUser(Own(Request.Get(URLPath.GET_USER_INFO))) is { } profile)
            Session.AcceptProfile(profile);
    }
}
