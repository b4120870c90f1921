/*
 * Fills the settings page from the signed-in profile, opens the pages that change it, and takes
 * the user through sign-out. Start wires the rows and creates the two privacy switches;
 * ShowUserData then copies Session.User into the controls and can be called again whenever the
 * profile changes. SignOut refreshes shared state, then hands Hide two steps: EndSession, which
 * clears pages and raises the signal, and ShowSignedOut, which clears the sign-in form and reports
 * completion. A later sign-in comes back through ForgetLastUser, so that nothing of the previous
 * account stays on the page.
 */
namespace Tinglan.App;

/// <summary>The personal settings: the profile with the ways to change it, the privacy switches, and sign-out.</summary>
sealed partial class Panel_PersonalPanel() : UIPanel(PageStatu.PersonalPanel)
{
    /// <summary>Raised once the session is gone. A session that has merely expired does not raise it.</summary>
    public readonly Signal OnUserSighOut = new();

    /// <summary>
    /// Empty until WireSwitches runs in Start, so an earlier ShowUserData passes over the switches
    /// without failing.
    /// </summary>
    PrivacySwitch[] switches = [];

    public void ShowUserData()
    {
        // Without a token or a loaded profile the page keeps what it already shows.
        if (Session.User is not { } user)
            return;
        // The callback captures this profile object, so a picture that arrives after a change of
        // account is kept with the old profile and not with the new one.
        this.LoadPicture(mRawImage_Avatar, user.icon, shown: avatar => user.tex_UserAvatar = avatar);
        UpdateNickName(user);
        text_Phone.Value = PhoneMask.Apply(user.phone);
        text_MyInviteCode.Value = user.inviteCode;
        // Any value but 0 shows as verified on this page.
        ShowAuth(user.isRealName != 0);
        foreach (var each in switches)
            each.Show(user);
        UpdateRecommendCode(user.recommendCode);
    }

    public void UpdateNickName(UserInfoData userInfoData) => text_Name.Value = userInfoData.nickname;

    /// <summary>
    /// Null, empty or blank all mean that no code is set: the value is emptied and the arrow
    /// invites a tap. With a code such as AB12 the row shows it and drops the arrow.
    /// OnRecommendCodeClick reads this text back to choose its action, so the text is state as well
    /// as display.
    /// </summary>
    public void UpdateRecommendCode(string? recommendCode)
    {
        var none = string.IsNullOrWhiteSpace(recommendCode);
        (text_RecommendCode.Value, go_Image_ForwardArrow.Active) = (none ? "" : recommendCode, none);
    }

    /// <summary>
    /// Changes the row and leaves the profile alone; the next ShowUserData goes by isRealName
    /// again.
    /// </summary>
    public void UpdateAuth() => ShowAuth(true);

    /// <param name="done">Runs once the app has come to rest in its signed-out state.</param>
    public void SignOut(Action? done = null)
    {
        TextureCache.Instance.ReleaseCache();
        Panel<Panel_VyoMoments>()?.scrollView_VyoMoments_Controller.LoadVyoMomentsData();
        // The done callback travels through ShowSignedOut, which either calls it or passes it on
        // to Open.
        Hide(EndSession, () => ShowSignedOut(done));
    }

    protected override void Start()
    {
        base.Start();
        WireRows();
        WireSwitches();
        btn_SignOut.Clicked += () => SignOut();
        mButton_Return.Clicked += () => Hide(() => Panel<Panel_My>()?.InitPanel());
        // The sign-in page has to exist by now, since the subscription is skipped when Panel finds
        // none.
        Panel<Panel_SignInPage>()?.OnUserLoginSuccessed.Subscribe(this, ForgetLastUser);
    }

    void WireRows()
    {
        image_HeadShot.Clicked += () => Open<Panel_ChangeAvatar>();
        image_NickName.Clicked += () => OpenWithProfile<Panel_ChangeNickName>((page, user) => page.ChangeName(user));
        image_Phone.Clicked += () => OpenWithProfile<Panel_ChangePhone>((page, user) => page.ShowPhone(user));
        image_Auth.Clicked += () => OpenWithProfile<Panel_RealNameAuth>((page, user) => page.RealNameAuth(user));
        image_TagManage.Clicked += () => Open<Panel_TagManage>(page => page.InitPanel());
        image_RecommendCode.Clicked += OnRecommendCodeClick;
        image_ShippingAddress.Clicked += () => Panel_CommonWebView.Open(Panel_CommonWebView.WebType.ShippingAddress);
        mButton_SheildList.Clicked += () => Open<Panel_ShieldList>();
        mButton_MyInviteCode.Clicked += () => ShareAndPullNew.Open(refusal: "请先实名认证！");
    }

    /// <summary>
    /// Attaching makes each PrivacySwitch a component, whose Start listens to its toggle. The four
    /// arguments pair a knob with the profile field it reads, the request that changes it, and the
    /// write once the server agrees; keep all four on the same setting.
    /// </summary>
    void WireSwitches() =>
        switches = [
            Node.Attach(
                new PrivacySwitch(
                    feedSwitch,
                    user => user.vyoCircleSwitch,
                    SendFeedSwitch,
                    (user, value) => user.vyoCircleSwitch = value
                )
            ),
            Node.Attach(
                new PrivacySwitch(
                    audienceSwitch,
                    user => user.onlyFriendShow,
                    SendAudienceSwitch,
                    (user, value) => user.onlyFriendShow = value
                )
            ),
        ];

    /// <summary>
    /// A token can be stored without its profile, so passing RequireSignIn is not enough. In that
    /// case User is null and nothing opens, which spares the target page a null profile.
    /// </summary>
    static void OpenWithProfile<T>(Action<T, UserInfoData> enter)
        where T : UIPanel
    {
        if (RequireSignIn() && Session.User is { } user)
            Open<T>(page => enter(page, user));
    }

    void ShowAuth(bool verified) =>
        (text_AuthState.Value, go_RedPoint.Active) = (verified ? "已认证" : "未认证", !verified);

    void ForgetLastUser()
    {
        // Routines stop first, so that none of this page's own can write to it after the avatar is
        // cleared.
        StopRoutines();
        mRawImage_Avatar.Texture = null;
        // A session that expired here has left the page open under the sign-in page.
        if (IsOpen)
            Hide();
    }

    /// <summary>
    /// Goes by the shown text: an empty row opens the page for entering a code, a filled one copies
    /// its code to the clipboard.
    /// </summary>
    void OnRecommendCodeClick()
    {
        if (string.IsNullOrWhiteSpace(text_RecommendCode.Value))
        {
            Open<Panel_RecommendCode>();
            return;
        }
        Host.Clipboard.Text = text_RecommendCode.Value;
        Toast("内容已复制");
    }

    /// <summary>
    /// The value is 1 for on and 0 for off. False, whether from a refusal or a missing reply, makes
    /// PrivacySwitch return the knob to the value the profile holds.
    /// </summary>
    static async Task<bool> SendFeedSwitch(int value)
    {
        if (await SendSwitch(Request.Get(URLPath.IS_OPEN_FRIEND_SHOW).Query("showSwitch", value)) is not { } reply)
            return false;
        var accepted = reply.Code == 200;
        // The setting decides whose posts the feed shows, so the moments page is marked as not yet
        // initialised.
        if (accepted)
            Panel<Panel_VyoMoments>()?.hadInit = false;
        Log.Info(accepted ? "操作成功" : "操作失败");
        return accepted;
    }

    /// <summary>
    /// A null reply fails the pattern too, so it counts as a refusal.
    /// </summary>
    static async Task<bool> SendAudienceSwitch(int value) =>
        await SendSwitch(Request.Get(URLPath.TURN_FRIENDS_ONLY).Query("flag", value)) is { Code: 200 };

    /// <summary>
    /// SendAsUser gives null when the user has changed meanwhile, so a late reply cannot touch the
    /// next account.
    /// </summary>
    static Task<Reply?> SendSwitch(Request request) =>
        Session.SendAsUser(request.Authorize(Credential.TokenAlways).CodeAs(CodeForm.Parsed));

    /// <summary>
    /// The pages are cleared before the signal, so its subscribers run after that.
    /// </summary>
    void EndSession()
    {
        Panel<Panel_My>()?.ClearData();
        Panel<Panel_ChangePhone>()?.ClearData();
        OnUserSighOut.Raise();
    }

    static void ShowSignedOut(Action? done)
    {
        // A slow cancellation can end the session while another tab is up, which the My page must not cover.
        if (Pages.currentPageState == PageStatu.My)
        {
            Open<Panel_My>(_ => ClearSignInForm(), done);
            return;
        }
        ClearSignInForm();
        done?.Invoke();

        // Needed on both paths, because the sign-in page's ClearData also empties the stored
        // token.
        static void ClearSignInForm() => Panel<Panel_SignInPage>()?.ClearData(Session.userInfoData);
    }
}
