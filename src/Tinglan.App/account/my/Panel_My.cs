/*
 * Each showing runs InitPanel, which either clears the page or fetches the profile. An accepted
 * profile fills the header through ShowTopData and then starts the count of collectibles for the
 * hall. Both the profile fetch and the hall run as routines of this panel, so StopRoutines ends
 * them together when the page hides, restarts or forgets its user.
 */
namespace Tinglan.App;

/// <summary>The My tab: the user's header, the ways to the personal pages, and a hall of collectibles or posts.</summary>
sealed partial class Panel_My() : UIPanel(PageStatu.My)
{
    const string LabelKey = "UserTagTex_My";

    public void InitPanel()
    {
        if (Session.User is null)
        {
            ClearData();
            return;
        }
        // A fetch left from an earlier call is ended first, or two would fill the page at once.
        StopRoutines();
        ShowSignedIn(true);
        Run(FetchProfile);
    }

    /// <summary>Ends the session and shows the signed-out look.</summary>
    public void ClearData()
    {
        Session.ClearUserInfo();
        ForgetLastUser();
        ShowSignedIn(false);
        // Must follow ForgetLastUser, which blanks the name.
        mText_UserName.Value = "未登录";
    }

    public void ShowTopData()
    {
        // Cleared before the check for a user, so that old labels go even when nobody is signed
        // in, and a second call does not double them.
        Pool.Clear(LabelKey);
        if (Session.User is not { } user)
            return;
        mText_UserName.Value = user.nickname;
        this.LoadPicture(mRawImage_UserAvatar, user.icon, shown: avatar => user.tex_UserAvatar = avatar);
        // A label kept on the user is shown at once and saves the request for the tags.
        if (user.tex_UserLabelStyle is { } label)
            AddLabel(label);
        else
            Run(() => FetchTags(user));
    }

    protected override void Start()
    {
        base.Start();
        mButton_Top.Clicked += () => RequireSignIn();
        mButton_NoLoginStatu.Clicked += () => RequireSignIn();
        mButton_NoCollectionStatus.Clicked += () => Panel<Panel_TopBottomBar>()?.mToggle_HomePage_BottomBar.IsOn = true;
        mButton_UserAvatar.Clicked += () =>
        {
            if (Session.User is not null)
                Open<Panel_PersonalPanel>(page => page.ShowUserData());
        };
        WirePersonal(mButton_TransactionHistory, () => Open<Panel_MyOrders>(page => page.InitPanel()));
        WirePersonal(mButton_MyFriends, () => Open<Panel_MyFriends>(page => page.InitPanel(false)));
        WirePersonal(mButton_AboutPlatform, () => Open<Panel_AboutPlatform>());
        WirePersonal(mButton_MyPavilion, () => ChooseTab(My_ScrollViewType.MyPavilion));
        WirePersonal(mButton_MyNews, () => ChooseTab(My_ScrollViewType.MyNews));
        // A session that expires leaves the page as it was.
        Panel<Panel_SignInPage>()?.OnUserLoginSuccessed.Subscribe(this, ForgetLastUser);
    }

    protected override void OnShowStarted() => InitPanel();

    protected override void OnHideCompleted() => StopRoutines();

    protected override void OnDestroy() => defaultUserAvatar.Dispose();

    /// <summary>
    /// The action runs only if RequireSignIn gives true, so actions wired this way can count on a
    /// signed-in user.
    /// </summary>
    static void WirePersonal(Button button, Action action) =>
        button.Clicked += () =>
        {
            if (RequireSignIn())
                action();
        };

    static Request Personal(string path) => Request.Get(path).Authorize(Credential.TokenAlways);

    void ForgetLastUser()
    {
        // Routines stop before anything is cleared; a reply still under way could otherwise refill
        // the hall with the old user's data.
        StopRoutines();
        ClearHall();
        tagsRoot.DestroyChildren();
        (mText_UserName.Value, mRawImage_UserAvatar.Texture) = ("", defaultUserAvatar);
    }

    void ShowSignedIn(bool signedIn)
    {
        // Signed out, the header button, the login hint, the arrow and the hall's sign-in
        // placeholder are on; signed in, the avatar button, badge and tags take their place.
        mButton_Top.Enabled = !signedIn;
        mText_LoginTips.Active = mImage_LoginArrow.Active = mButton_NoLoginStatu.Active = !signedIn;
        mButton_UserAvatar.Enabled = settingsBadge.Active = tagsRoot.Active = signedIn;
        tagsRoot.DestroyChildren();
    }

    async Task FetchProfile()
    {
        if (await Send(Personal(URLPath.GET_USER_INFO).WithOverlay()) is not { } reply)
            return;
        if (reply.Code == 401)
            EndExpiredSession();
        // The session may have ended meanwhile, and a late reply must not store its profile again.
        else if (Session.User is not null && Session.AcceptProfile(reply))
        {
            Log.Info("登录成功");
            ShowTopData();
            // The hall goes back to the pavilion after each accepted profile. CountCollectibles
            // marks the tab once it knows there is something to show.
            currentScrollType = My_ScrollViewType.MyPavilion;
            Run(CountCollectibles);
        }
    }

    async Task FetchTags(UserInfoData user)
    {
        if (await Send(Personal(URLPath.GET_USER_TAG_LIST)) is not { } reply)
            return;
        if (reply.Data is not { } data)
        {
            Log.Info(NetworkTrouble);
            return;
        }
        // Only tags with displayFlag 0 are shown. Each picture loads in a routine of its own, so
        // labels appear in the order they arrive, and one that fails to load is left out.
        foreach (var tag in data.ListOf<UserTagData>().Where(tag => tag.displayFlag == 0))
            Run(async () =>
            {
                using var label = await Pictures.Fetch(tag.labelStyle);
                if (label is not null)
                    AddLabel(user.tex_UserLabelStyle = label);
            });
    }

    void AddLabel(Texture label)
    {
        // Uses the key that ShowTopData clears, which is how these labels are found again.
        var picture = Pool.CreateObject<Picture>(LabelKey, "My/UserTagTex_My", tagsRoot);
        picture.Texture = label;
        picture.FadeTo(1, 0.3f);
    }
}
