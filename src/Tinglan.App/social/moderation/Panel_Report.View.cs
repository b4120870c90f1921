/*
 * Lays out the report page as two views in one area: a list of fixed reasons and a form for free
 * text. The list shows first, and Panel_Report.TurnTo switches between them.
 */
namespace Tinglan.App;

sealed partial class Panel_Report
{
    /// <summary>
    /// The order is that of the rows, and the first reason is the one selected at the start.
    /// </summary>
    static readonly string[] Reasons =
    [
        "垃圾广告",
        "色情低俗",
        "违法违规",
        "欺诈或私下交易",
        "辱骂或人身攻击",
        "侵犯他人权益",
    ];

    /// <summary>
    /// Created with the panel, as Reason hands it to each toggle during Build.
    /// </summary>
    public readonly ToggleGroup mToggleGroup = new();
    public Button mButton_Return;

    public Node svGO;
    /// <summary>
    /// In the order of Reasons; StartOver relies on index 0 being the default.
    /// </summary>
    public Toggle[] toggles;
    public Button mButton_Other;
    public Button mButton_Commit;

    public Node other;
    public InputField inputField_OtherReason;
    public Button mButton_OtherCommit;

    protected override Node Build()
    {
        // Filled before the page is composed, because the card below spreads these toggles into
        // its rows.
        toggles = [.. Reasons.Select((reason, i) => Reason(reason, isOn: i == 0))];
        return Page(
            "举报",
            out mButton_Return,
            new Node
            {
                Scrolling(
                        Label("请选择举报原因", Font.Secondary, Ink.Muted),
                        Card([.. toggles, MenuRow("其他原因").As(out mButton_Other)]),
                        PrimaryButton("提交").Spaced(top: Space.Gap).As(out mButton_Commit)
                    )
                    .As(out svGO),
                Scrolling(
                        Label("其他原因", Font.Secondary, Ink.Muted),
                        TextArea("请描述你遇到的问题", limit: 200)
                            .Sized(height: 480)
                            .Padded(Space.Margin, Space.Gap)
                            .Filled(Ink.Card, Space.Radius)
                            .As(out inputField_OtherReason),
                        PrimaryButton("提交").Spaced(top: Space.Gap).As(out mButton_OtherCommit)
                    )
                    .Inactive()
                    .As(out other),
            }
        );
    }

    /// <summary>
    /// Both states are drawn in advance with the same caption, and differ only in the icon and its
    /// ink.
    /// </summary>
    Toggle Reason(string reason, bool isOn) =>
        new(
            on: CaptionRow(reason, Glyph("circle-check", 48, Ink.Gold)),
            off: CaptionRow(reason, Glyph("circle", 48, Ink.Disabled)),
            mToggleGroup,
            isOn
        );
}
