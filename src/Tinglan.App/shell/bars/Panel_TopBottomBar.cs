namespace Tinglan.App;

/// <summary>The bars that lie over the tab pages, with the two tips and the invitation that go with them.</summary>
sealed partial class Panel_TopBottomBar() : UIPanel(PageStatu.None)
{
    const float Quick = 0.1f;
    const float Gentle = 0.25f;

    public static readonly Signal OnHomePage_TopBarBGClick = new();
    public static readonly Signal OnVyoMoments_TopBarBGClick = new();

    /// <summary>Raised with the status of a tab that was chosen and is not the current one.</summary>
    public readonly Signal<PageStatu> OnBottomBarToggleClick = new();

    /// <summary>Shows or hides the tip for a user who is not signed in.</summary>
    public void GetLoginStatus()
    {
        if (Session.User is null)
            cg_UserNotLogin.FadeIn(Gentle);
        else
            cg_UserNotLogin.FadeOut(Quick);
    }

    public void CloseRealNameTips() => cg_UserNotRealName.FadeOut(Gentle);

    protected override void Start()
    {
        base.Start();
        WireTab(mToggle_HomePage_BottomBar, PageStatu.HomePage);
        WireTab(mToggle_VyoMoments_BottomBar, PageStatu.VyoMoment);
        WireTab(mToggle_Activities_BottomBar, PageStatu.Activities);
        WireTab(mToggle_My_BottomBar, PageStatu.My);
        WireButtons();
        Panel<Panel_PersonalPanel>()?.OnUserSighOut.Subscribe(this, OnUserSighOut);
        Panel<Panel_SignInPage>()?.OnUserLoginSuccessed.Subscribe(this, OnUserLoginSuccessed);
        if (Session.CheckLoginStatu())
            OpenChannel();
        ShowTips();
    }

    void WireButtons()
    {
        mButton_AR.Clicked += EnterAR;
        mButton_PublishTweet.Clicked += Publish;
        mButton_MessageAlarm_HomePage.Clicked += OpenMessages;
        mButton_MessageAlarm_My.Clicked += OpenMessages;
        mButton_HomePage_TopBarBG.Clicked += OnHomePage_TopBarBGClick.Raise;
        mButton_VyoMoments_TopBarBG.Clicked += OnVyoMoments_TopBarBGClick.Raise;
        mButton_VyoMomentTopBar.Clicked += () =>
            Panel<Panel_VyoMoments>()?.scrollView_VyoMoments_Controller.scrollRect.GlideTo(0, 1);
        mButton_ShareMyInviteCode.Clicked += () => ShareAndPullNew.Open(refusal: " 请先实名认证！");
        mButton_CloseLoginTips.Clicked += () => cg_UserNotLogin.FadeOut(Gentle);
        mButton_GoToLogin.Clicked += () => Open<Panel_SignInPage>();
        mButton_CloseRealNameTips.Clicked += CloseRealNameTips;
        mButton_GoToRealName.Clicked += () =>
        {
            if (Session.User is { } user)
                Open<Panel_RealNameAuth>(page => page.RealNameAuth(user));
        };
    }

    void WireTab(Toggle toggle, PageStatu tab) =>
        toggle.Changed += isOn =>
        {
            if (isOn)
                OnTabChosen(tab);
        };

    void OnTabChosen(PageStatu tab)
    {
        var personal = tab is PageStatu.HomePage or PageStatu.My;
        if (personal)
            GetMsg();
        if (Pages.currentPageState == tab)
            return;
        ChangeTopBars(tab);
        if (personal)
            ShowTips();
        else
            HideTips(Quick);
        OnBottomBarToggleClick.Raise(tab);
    }

    void ChangeTopBars(PageStatu tab)
    {
        Change(mTopBar_HomePage, tab == PageStatu.HomePage);
        Change(mTopBar_VyoMoments, tab == PageStatu.VyoMoment);
        Change(mTopBar_My, tab == PageStatu.My);

        void Change(Node bar, bool shown) => bar.SwitchTo(shown, shown || tab == PageStatu.Activities ? 0.04f : 0.08f);
    }

    void ShowTips()
    {
        GetLoginStatus();
        ShowRealNameState();
    }

    void ShowRealNameState()
    {
        var verified = Session.User is not null && Session.CheckRealName();
        cg_UserNotRealName.SwitchTo(Session.User is not null && !verified, Quick);
        mButton_ShareMyInviteCode.Active = verified;
    }

    void HideTips(float seconds)
    {
        cg_UserNotLogin.FadeOut(seconds);
        cg_UserNotRealName.FadeOut(seconds);
        mButton_ShareMyInviteCode.Active = false;
    }

    void OnUserLoginSuccessed()
    {
        OpenChannel();
        ShowRealNameState();
    }

    void OnUserSighOut()
    {
        CloseChannel();
        ShowUnreadDots(false);
        HideTips(Gentle);
    }

    void ShowUnreadDots(bool shown) =>
        mImage_MessageAlarmRedDot_HomePage.Active = mImage_MessageAlarmRedDot_My.Active = shown;

    static void EnterAR()
    {
        if (!RequireSignIn())
            return;
        Log.Info(" 进入AR ");
        ScenesManager.Instance.LoadSceneAsync(SceneIndex.AR);
    }

    static void Publish()
    {
        if (RequireSignIn())
            Open<Panel_PublishShowCircle>(page => page.ShowSelectedCollections([]));
    }

    static void OpenMessages()
    {
        if (RequireSignIn())
            Open<Panel_MessageList>();
    }
}
