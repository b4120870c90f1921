/*
 * Each showing starts with an empty field and a disabled finish button, which is enabled when
 * editing ends with a code that is not blank. A click hands the code to Submit, and on code 200
 * the panel hides, then opens the personal panel with the new code and stores it in the session.
 */
namespace Tinglan.App;

/// <summary>Takes the code of whoever recommended the user, when none was given at sign-in.</summary>
sealed partial class Panel_RecommendCode() : UIPanel(PageStatu.RecommendCode)
{
    string recommendCodeInput = "";
    /// <summary>
    /// True while Submit awaits its reply, so that a second click does not send the code again. The
    /// return button clears it too.
    /// </summary>
    bool isSending;

    protected override void Start()
    {
        base.Start();
        go_Image_Clear.Clicked += ClearInput;
        inputField_RecommendCode.EditEnded += text =>
            btn_Finish.Enabled = !string.IsNullOrWhiteSpace(recommendCodeInput = text);
        // Turns the text into capitals as it is typed: "ab1" becomes "AB1". Capitals map to
        // themselves, so a further pass changes nothing.
        inputField_RecommendCode.Changed += text =>
            (inputField_RecommendCode.Value, go_Image_Clear.Active) = (text.ToUpperInvariant(), text != "");
        btn_Finish.Clicked += () =>
        {
            if (!isSending)
                Run(() => Submit(recommendCodeInput));
        };
        mButton_Return.Clicked += () =>
        {
            Hide();
            isSending = false;
        };
    }

    protected override void OnShowStarted()
    {
        ClearInput();
        btn_Finish.Enabled = false;
    }

    void ClearInput() => inputField_RecommendCode.Value = recommendCodeInput = "";

    async Task Submit(string code)
    {
        isSending = true;
        var reply = await Session.SendAsUser(Panel_SignInPage.RecommendCodeRequest(code));
        isSending = false;
        // Only code 500 has its message shown; other failures end here without a toast and leave
        // the page open.
        if (reply?.Code == 500)
            Toast(reply.Message);
        if (reply?.Code != 200)
            return;
        Log.Info("添加成功！");
        Toast("添加成功");
        Hide(() =>
            Open<Panel_PersonalPanel>(settings =>
            {
                settings.UpdateRecommendCode(code);
                Session.userInfoData?.recommendCode = code;
            })
        );
    }
}
