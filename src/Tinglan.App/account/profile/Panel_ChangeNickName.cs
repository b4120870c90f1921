/*
 * ChangeName fills the field with the present nickname and disables the finish button until
 * editing ends with an acceptable name. Submit then posts that name. On code 200 it is stored in
 * the session's user, and the personal panel is opened after hiding to show it.
 */
namespace Tinglan.App;

/// <summary>Lets the user type a new nickname.</summary>
sealed partial class Panel_ChangeNickName() : UIPanel(PageStatu.ChangeNickName)
{
    string nickNameInput = "";

    public void ChangeName(UserInfoData userInfoData)
    {
        inputField_ChangeNickName.Value = userInfoData.nickname;
        btn_Finish.Enabled = false;
    }

    protected override void Start()
    {
        base.Start();
        inputField_ChangeNickName.EditEnded += nickName_EndValue;
        inputField_ChangeNickName.Changed += checkInput;
        go_Image_Clear.Clicked += clearInput;
        btn_Finish.Clicked += () => Run(() => Submit(nickNameInput));
        mButton_Return.Clicked += OnButtonReturnClicked;
    }

    void nickName_EndValue(string text)
    {
        nickNameInput = text;
        // The comparison is exact: with the present name "Ana", ending on "Ana" or on spaces alone
        // disables the button, while "ana" enables it.
        btn_Finish.Enabled = !string.IsNullOrWhiteSpace(text) && text != Session.User?.nickname;
    }

    void checkInput(string text) => go_Image_Clear.Active = text != "";

    /// <summary>
    /// The string is emptied with the field, since it is what the finish button submits.
    /// </summary>
    void clearInput() => inputField_ChangeNickName.Value = nickNameInput = "";

    void OnButtonReturnClicked()
    {
        nickNameInput = "";
        Hide();
    }

    async Task Submit(string nickname)
    {
        var reply = await Session.SendAsUser(
            Request
                .Post(URLPath.UPDATE_NICK_NAME)
                .Field("nickName", nickname)
                .Authorize(Credential.TokenAlways)
                .CodeAs(CodeForm.Parsed)
        );
        // Without a reply or a code, nothing is shown here and the page stays open with the name
        // still in it.
        if (reply?.Code is null)
            return;
        if (reply.Code != 200 || Session.User is not { } user)
        {
            Toast(reply.Message);
            Log.Info("修改失败！");
            return;
        }
        Log.Info("修改成功！");
        user.nickname = nickname;
        Toast("修改成功！");
        Hide(() => Open<Panel_PersonalPanel>(settings => settings.UpdateNickName(user)));
    }
}
