/*
 * Lays out the My tab from the top down: the header, the row of shortcuts, the two hall tabs and
 * the hall itself. Build and its helpers fill the fields that the other halves switch and wire.
 * What starts inactive here matches a page with no user data and the pavilion tab chosen;
 * ShowSignedIn and the hall's routines change it from there.
 */
namespace Tinglan.App;

sealed partial class Panel_My
{
    public Button mButton_Top;
    public Button mButton_UserAvatar;
    public Picture mRawImage_UserAvatar;
    public Node settingsBadge;
    public Text mText_UserName;
    public Text mText_LoginTips;
    public Icon mImage_LoginArrow;
    public Row tagsRoot;

    public Text mText_MyCollectionCount;
    public Button mButton_TransactionHistory;
    public Button mButton_MyFriends;
    public Button mButton_AboutPlatform;

    public Button mButton_MyPavilion;
    public Node mImage_MyPavilion;
    public Text mText_MyPavilion;
    public Button mButton_MyNews;
    public Node mImage_MyNews;
    public Text mText_MyNews;

    public Node mImage_MyExhibitionHall_BG;
    public Button mButton_NoLoginStatu;
    public Button mButton_NoCollectionStatus;
    /// <summary>
    /// Both lists are made with the panel rather than in Build, which just places their nodes in
    /// the hall.
    /// </summary>
    public readonly ScrollView_MyCollectionList_Controller mScrollView_MyCollectionList = new();
    public readonly ScrollView_MyNewsList_Controller mScrollView_MyNewsList = new();

    /// <summary>
    /// One placeholder serves for the panel's whole life and returns whenever a user is forgotten;
    /// OnDestroy disposes of it. DrawSilhouette has to be static, since a field initializer cannot
    /// use instance members.
    /// </summary>
    public readonly Texture defaultUserAvatar = Texture.Draw(256, 256, DrawSilhouette);

    protected override Node Build() =>
        TabPage(
            new Column
            {
                new Column { Header(), Shortcuts().Spaced(top: 44), HallTabs() }.Padded(x: Space.Margin),
                Hall().Growing(),
            }
        );

    /// <summary>
    /// The whole header is a button, with the avatar's button inside it. ShowSignedIn enables just
    /// one of them at a time: the header leads to the sign-in, the avatar to the personal page.
    /// </summary>
    Button Header() =>
        TapArea()
            .Holding(
                new Row(36)
                {
                    AvatarButton().As(out mButton_UserAvatar),
                    new Column(8)
                    {
                        Label("", Font.Headline).As(out mText_UserName),
                        Label("登录后查看你的藏品与动态", Font.Secondary, Ink.Muted).As(out mText_LoginTips),
                        new Row(16).Sized(height: 70).Clipped().Inactive().As(out tagsRoot),
                    }.Growing(),
                    Chevron().As(out mImage_LoginArrow),
                }
            )
            .Named("Top")
            .As(out mButton_Top);

    /// <summary>
    /// The out argument is assigned before With runs its callback, so the picture already exists
    /// when it is given the placeholder. The settings badge sits in the corner at the end of both
    /// axes and shows for a signed-in user.
    /// </summary>
    Button AvatarButton() =>
        TapArea()
            .Holding(
                Avatar(out mRawImage_UserAvatar, 180).With(_ => mRawImage_UserAvatar.Texture = defaultUserAvatar),
                new Node { Glyph("settings", 34).Centered() }
                    .Square(56)
                    .Filled(Ink.Raised, Space.Round)
                    .Outlined(Ink.Ground)
                    .At(Align.End, Align.End)
                    .Inactive()
                    .As(out settingsBadge)
            );

    /// <summary>
    /// The number of collectibles is a plain figure that takes no taps, unlike its three
    /// neighbours. It starts at "0", the value ClearHall puts back.
    /// </summary>
    Node Shortcuts() =>
        new Row(align: Align.Stretch)
        {
            Shortcut(Label("0", Font.Headline, Ink.Gold).As(out mText_MyCollectionCount), "我的藏品").Growing(),
            ShortcutButton("receipt-text", "我的订单").As(out mButton_TransactionHistory),
            ShortcutButton("users", "我的炫友").As(out mButton_MyFriends),
            ShortcutButton("info", "关于平台").As(out mButton_AboutPlatform),
        }
            .Sized(height: 184)
            .Padded(x: 24)
            .Filled(Ink.Card, Space.Radius);

    /// <summary>
    /// Each button holds both looks of its tab, and MarkTab keeps one of them active. The pavilion
    /// starts as chosen because it is the first value of My_ScrollViewType and so the default of
    /// currentScrollType.
    /// </summary>
    Node HallTabs() =>
        new Row(56, Align.Stretch)
        {
            new Button
            {
                ChosenTab("我的展馆").As(out mImage_MyPavilion),
                PlainTab("我的展馆").Inactive().As(out mText_MyPavilion),
            }.As(out mButton_MyPavilion),
            new Button
            {
                ChosenTab("我的动态").Inactive().As(out mImage_MyNews),
                PlainTab("我的动态").As(out mText_MyNews),
            }.As(out mButton_MyNews),
        }.Sized(height: 148);

    /// <summary>
    /// The children share one space, and their Active flags decide what is seen.
    /// </summary>
    Node Hall() =>
        new()
        {
            new Node()
                .Filled(new Brush(Ink.Card, Ink.Ground, Vertical: true), Space.Radius)
                .Spaced(left: Space.Margin, right: Space.Margin)
                .As(out mImage_MyExhibitionHall_BG),
            mScrollView_MyCollectionList.Node.Inactive(),
            mScrollView_MyNewsList.Node.Inactive(),
            EmptyStateButton("images", "登录后开启你的展馆", "立即登录").Inactive().As(out mButton_NoLoginStatu),
            EmptyStateButton("package-open", "这里还空空如也", "去逛逛").Inactive().As(out mButton_NoCollectionStatus),
        };

    static Button ShortcutButton(string icon, string caption) =>
        new Button { Shortcut(Glyph(icon, 60), caption) }.Growing();

    /// <summary>
    /// The fixed height of 72 keeps the captions level, whether the figure is a number or an icon.
    /// </summary>
    static Column Shortcut(Node figure, string caption) =>
        new(4, Align.Center, Align.Center)
        {
            new Node { figure.Centered() }.Sized(height: 72),
            Label(caption, Font.Tag, Ink.Muted),
        };

    static void DrawSilhouette(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.Disabled };
        canvas.Clear(Ink.Raised);
        // The head spans y from 58 to 146. The shoulders start at 162, which leaves a gap of 16,
        // and run on to 326, where the lower edge at 256 cuts them off.
        canvas.DrawCircle(128, 102, 44, paint);
        canvas.DrawOval(128, 244, 90, 82, paint);
    }
}
