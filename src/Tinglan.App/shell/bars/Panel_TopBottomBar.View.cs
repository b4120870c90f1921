namespace Tinglan.App;

sealed partial class Panel_TopBottomBar
{
    public Node topBarRoot;
    public Node mTopBar_HomePage;
    public Node mTopBar_VyoMoments;
    public Node mTopBar_My;
    public Button mButton_HomePage_TopBarBG;
    public Button mButton_VyoMoments_TopBarBG;
    public Button mButton_VyoMomentTopBar;
    public Button mButton_PublishTweet;
    public Button mButton_ShareMyInviteCode;
    public Button mButton_MessageAlarm_HomePage;
    public Button mButton_MessageAlarm_My;
    public Node mImage_MessageAlarmRedDot_HomePage;
    public Node mImage_MessageAlarmRedDot_My;

    public Node bottomBarRoot;
    public Toggle mToggle_HomePage_BottomBar;
    public Toggle mToggle_VyoMoments_BottomBar;
    public Toggle mToggle_Activities_BottomBar;
    public Toggle mToggle_My_BottomBar;
    public Button mButton_AR;

    public Node cg_UserNotLogin;
    public Button mButton_CloseLoginTips;
    public Button mButton_GoToLogin;
    public Node cg_UserNotRealName;
    public Button mButton_CloseRealNameTips;
    public Button mButton_GoToRealName;
    public readonly InviteSheet ShareAndPullNew = new();

    protected override Node Build() =>
        new()
        {
            TopBars().Sized(height: Space.TopBar).At(y: Align.Start).As(out topBarRoot),
            Tip("登录后即可收藏心仪的藏品", "去登录", out mButton_GoToLogin, out mButton_CloseLoginTips)
                .As(out cg_UserNotLogin),
            Tip("完成实名认证后即可购买藏品", "去认证", out mButton_GoToRealName, out mButton_CloseRealNameTips)
                .As(out cg_UserNotRealName),
            Tabs(new ToggleGroup()).At(y: Align.End).As(out bottomBarRoot),
            ShareAndPullNew,
        };

    Node TopBars() =>
        new()
        {
            TopBar(
                    TapArea().As(out mButton_HomePage_TopBarBG),
                    Wordmark(64),
                    Spacer(),
                    Bell(out mImage_MessageAlarmRedDot_HomePage).As(out mButton_MessageAlarm_HomePage)
                )
                .As(out mTopBar_HomePage),
            TopBar(
                    TapArea().As(out mButton_VyoMoments_TopBarBG),
                    TapArea()
                        .Holding(Label("炫圈", Font.Headline))
                        .Growing()
                        .At(y: Align.Stretch)
                        .As(out mButton_VyoMomentTopBar),
                    IconButton("square-pen").As(out mButton_PublishTweet)
                )
                .FadedOut()
                .As(out mTopBar_VyoMoments),
            TopBar(
                    null,
                    Spacer(),
                    IconButton("share-2").Inactive().As(out mButton_ShareMyInviteCode),
                    Bell(out mImage_MessageAlarmRedDot_My).As(out mButton_MessageAlarm_My)
                )
                .FadedOut()
                .As(out mTopBar_My),
        };

    Node Tabs(ToggleGroup tabs) =>
        BottomBar(
            Tab("house", "首页", tabs, isOn: true).As(out mToggle_HomePage_BottomBar),
            Tab("aperture", "炫圈", tabs).As(out mToggle_VyoMoments_BottomBar),
            new Button { Label("AR", Font.Body.Bold, Ink.OnGold).Centered() }
                .Square(Space.Button)
                .Spaced(left: 24, right: 24)
                .Filled(Ink.GoldGradient, Space.Round)
                .As(out mButton_AR),
            Tab("gift", "活动", tabs).As(out mToggle_Activities_BottomBar),
            Tab("user", "我的", tabs).As(out mToggle_My_BottomBar)
        );

    static Node TopBar(Button? background, params Node[] content) =>
        new() { background, new Row().Holding(content).Padded(Space.Margin, 16, 12, 0) };

    static Button Bell(out Node dot) =>
        IconButton("bell")
            .Holding(RedDot().At(Align.End, Align.Start).Spaced(top: 24, right: 26).Inactive().As(out dot));

    static Toggle Tab(string icon, string caption, ToggleGroup tabs, bool isOn = false)
    {
        return new Toggle(on: Look(Ink.Gold), off: Look(Ink.Muted), tabs, isOn).Growing().At(y: Align.Stretch);

        Node Look(SKColor ink) =>
            new Column(8, Align.Center, Align.Center) { Glyph(icon, 60, ink), Label(caption, Font.Tag, ink) };
    }

    static Node Tip(string message, string action, out Button go, out Button close) =>
        new Row
        {
            new Button { Glyph("x", 40, Ink.Muted).Centered() }
                .Square(100)
                .As(out close),
            Label(message, Font.Secondary).Growing(),
            SmallPrimaryButton(action).As(out go),
        }
            .Sized(height: 120)
            .Padded(8, 0, 24, 0)
            .Spaced(Space.Margin, 0, Space.Margin, Space.BottomBar + 24)
            .Filled(Ink.Raised, Space.Round)
            .At(y: Align.End)
            .Blocking()
            .FadedOut();
}
