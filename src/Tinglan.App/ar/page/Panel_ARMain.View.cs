/*
 * Builds the panel's controls and keeps in fields the ones to be reached later. The order of the
 * children in Build is their stacking: the tap area lies over the main buttons but under the list
 * sheet, and the tips lie over everything. Hidden pieces are built at once but inactive, while the
 * sheet starts at its closed position.
 */
namespace Tinglan.App;

sealed partial class Panel_ARMain
{
    static readonly SKColor Shade = new(0x70000000);

    public Node mNoARCollection;
    public Button mButton_BackToMainScene;
    /// <summary>
    /// The root of a Button_ARRecord view, whose Build must return a Button for Expect to find it.
    /// </summary>
    public Button mButton_ARRecord;
    public Button mButton_ShowARList;
    public Button mButton_ShowTips;
    public Button mSV_Block;
    public ScrollView scrollRect;
    public Button mButton_Image_Tips;
    public Button mButton_ClearAREffect;
    /// <summary>
    /// Filled by ListSheet in the order of the row: All, SSR, SR, R.
    /// </summary>
    public Toggle[] toggles_LevelSelection;

    /// <summary>The list with its level filter, which slide in and out together.</summary>
    public Node mListSheet;
    public Node mCameraProblem;
    public Text mText_CameraProblem;

    protected override Node Build() =>
        new()
        {
            CameraProblem().Inactive().As(out mCameraProblem),
            Chip(Label("暂无可用的 AR 特效", Font.Body), Ink.Scrim, Space.Round)
                .At(Align.Center, Align.End)
                .Spaced(bottom: 200)
                .Inactive()
                .As(out mNoARCollection),
            new Button_ARRecord()
                .Node.Expect<Button>()
                .At(Align.Center, Align.End)
                .Spaced(bottom: 130)
                .Inactive()
                .As(out mButton_ARRecord),
            RoundButton("sparkles", 132)
                .At(Align.Start, Align.End)
                .Spaced(left: 150, bottom: 174)
                .As(out mButton_ShowARList),
            TapArea().Inactive().As(out mSV_Block),
            ListSheet().As(out mListSheet),
            new Row
            {
                RoundButton("chevron-left", 104).As(out mButton_BackToMainScene),
                Spacer(),
                RoundButton("circle-question-mark", 104).As(out mButton_ShowTips),
            }
                .Padded(Space.Margin, Space.Margin)
                .At(y: Align.Start),
            TapArea().Holding(Tips()).Filled(Ink.Scrim).Inactive().As(out mButton_Image_Tips),
        };

    /// <summary>
    /// The glyph scales with the button, at 0.54 of its size: about 71 in one of 132.
    /// </summary>
    static Button RoundButton(string icon, float size) =>
        new Button { Glyph(icon, size * 0.54f).Centered() }
            .Square(size)
            .Filled(Shade, Space.Round);

    /// <summary>
    /// Only All starts on, as the group's first choice. The node's name carries the level, not the
    /// caption, as in Toggle_All.
    /// </summary>
    static Toggle LevelToggle(string level, string caption, ToggleGroup group) =>
        new Toggle(ChosenTab(caption).Centered(), PlainTab(caption).Centered(), group, isOn: level == "All")
            .Named("Toggle_" + level)
            .Sized(140, 120);

    /// <summary>
    /// Only labels: nothing here reads the keys they name, so a changed key needs its line changed
    /// here too.
    /// </summary>
    static Node Tips() =>
        new Column(40)
        {
            Label("玩法提示", Font.Title).At(Align.Center),
            Tip("scan-face", "正对镜头，保持光线充足"),
            Tip("sparkles", "打开特效列表，选一款戴上"),
            Tip("arrow-left-right", "簪花：按 ← → 键切换景致"),
            Tip("keyboard", "绣球：按 B 键更换纹样"),
            Tip("keyboard", "眼镜、凤冠：按 V 键看变化"),
            Label("轻触任意位置关闭", Font.Secondary, Ink.Muted).At(Align.Center),
        }
            .Sized(width: 820)
            .Padded(72, 64)
            .Filled(Ink.Dialog, Space.Radius)
            .Centered();

    static Row Tip(string icon, string text) => new(28) { Glyph(icon, 52, Ink.Gold), Label(text, Font.Body) };

    /// <summary>
    /// An instance method because it sets mText_CameraProblem, whose text is empty until a problem
    /// is described.
    /// </summary>
    Node CameraProblem() =>
        new Node
        {
            new Column(Space.Gap, Align.Center)
            {
                Glyph("camera-off", 200, Ink.Toast),
                Paragraph("", Font.Body, Ink.Muted).Justified(Align.Center).As(out mText_CameraProblem),
            }
                .Padded(x: 120)
                .Centered(),
        }.Filled(Ink.Ground);

    /// <summary>
    /// Sets three fields besides returning the sheet, so Build must call it before they are used.
    /// The bottom padding and the bottom spacing contain the same Space.Radius, which keeps the
    /// list clear of the strip below the screen; change both together.
    /// </summary>
    Node ListSheet()
    {
        var levels = new ToggleGroup();
        toggles_LevelSelection =
        [
            LevelToggle("All", "全部", levels),
            LevelToggle("SSR", "SSR", levels),
            LevelToggle("SR", "SR", levels),
            LevelToggle("R", "R", levels),
        ];
        // It reaches a corner's radius below the screen, so that only its upper corners are seen to be round.
        return new Column(16)
        {
            new Row()
                .Holding([
                    .. toggles_LevelSelection,
                    Spacer(),
                    SmallPlainButton("取消选中").As(out mButton_ClearAREffect),
                ])
                .Padded(24, 0, Space.Margin, 0),
            new ScrollView(new Row().Padded(x: 30), horizontal: true).Sized(height: 276).As(out scrollRect),
        }
            .Padded(0, 20, 0, 50 + Space.Radius)
            .Filled(Ink.Bar, Space.Radius)
            .Blocking()
            .At(y: Align.End)
            .Spaced(bottom: -ListOpen - Space.Radius)
            .With(sheet => sheet.AnchoredY = ListClosed);
    }
}
