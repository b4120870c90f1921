/*
 * Builds the start screen as one canvas and hands its parts to the fields that the rest of the
 * class works with. The video and wordmark show from the beginning, while the notices, the consent
 * dialog, the update prompt and the web page start inactive or faded out until the consent and
 * version steps call for them. Start hooks handlers to the buttons assigned here, so each must get
 * its value in Build or in a dialog method that Build calls.
 */
namespace Tinglan.App;

sealed partial class Panel_StartAnim
{
    /// <summary>
    /// Switched off while the agreement page slides in or out, so that taps during the movement do
    /// nothing, and on again when it completes.
    /// </summary>
    public Raycaster mainCanvas;
    public Node bg;
    public Picture mRawImage_VP;
    public Text text_Version;
    public Node go_CheckFailed;

    public Node mAgreement;
    public Button mButton_Agree;
    public Button mButton_Disagree;
    public Button mButton_UserAgreement;
    public Button mButton_PrivacyPolicy;

    /// <summary>
    /// Wraps the prompt so that the two can be driven apart: this node is faded as a whole, while
    /// ConfirmUpdate deactivates go_ImageWindow inside it.
    /// </summary>
    public Node mVersionUpdate;
    public Node go_ImageWindow;
    public Text mText_UpdateNote;
    public Button mButton_Confirm;
    public Button mButton_Cancel;
    /// <summary>
    /// Sits on the canvas beside mVersionUpdate, not inside it, so the countdown stays visible when
    /// the prompt fades out.
    /// </summary>
    public Node go_ImageCountDown;
    public Text mText_CountDown;

    /// <summary>
    /// Starts faded out and shifted aside by PanelAway (1800). ShowAgreement moves it to 0, and
    /// CloseAgreement moves it back.
    /// </summary>
    public Node canvasGroup_WebView;
    public Button mButton_Return_Web;
    public Text mText_Title_Web;
    public Node webViewRoot;

    protected override Node Build() =>
        new Canvas
        {
            Sheet(new Picture().Centered().As(out mRawImage_VP)).As(out bg),
            new Column(8, Align.Center)
            {
                Wordmark(140),
                Label("数字藏品 · 可藏 可赠 可赏", Font.Secondary, Ink.Muted),
                Label("", Font.Tag, Ink.Disabled).Spaced(top: 72).As(out text_Version),
            }
                .Spaced(bottom: 80)
                .At(y: Align.End),
            Notice(Label("未能检查更新，即将进入首页", Font.Body)).As(out go_CheckFailed),
            Notice(Label("", Font.Body).As(out mText_CountDown)).As(out go_ImageCountDown),
            ConsentDialog().FadedOut().As(out mAgreement),
            new Node { UpdatePrompt().As(out go_ImageWindow) }
                .FadedOut()
                .As(out mVersionUpdate),
            Page(Label("", Font.Title).As(out mText_Title_Web), out mButton_Return_Web, new Node().As(out webViewRoot))
                .With(panel => panel.AnchoredX = PanelAway)
                .FadedOut()
                .As(out canvasGroup_WebView),
        }.With(canvas => mainCanvas = canvas.Raycaster);

    Node ConsentDialog() =>
        Dialog(
            Label("欢迎来到汀澜阁", Font.Title),
            new Column
            {
                Paragraph(
                    "使用前，请阅读以下两份协议，了解你的权利，以及我们如何收集和保护你的信息。同意后即可开始使用。",
                    Font.Body with
                    {
                        LineHeight = 1.6f,
                    }
                ),
                new Row(Space.Gap, justify: Align.Center)
                {
                    LinkButton("《用户协议》").As(out mButton_UserAgreement),
                    LinkButton("《隐私政策》").As(out mButton_PrivacyPolicy),
                },
            },
            OutlineButton("不同意").As(out mButton_Disagree),
            PrimaryButton("同意").As(out mButton_Agree)
        );

    /// <summary>
    /// The note is left blank here because OfferUpdate fills it in, with different wording for a
    /// forced update.
    /// </summary>
    Node UpdatePrompt() =>
        Dialog(
            Label("发现新版本", Font.Title),
            Paragraph("", Font.Body).Justified(Align.Center).As(out mText_UpdateNote),
            OutlineButton("取消").As(out mButton_Cancel),
            PrimaryButton("立即更新").As(out mButton_Confirm)
        );

    /// <summary>
    /// Starts inactive; GoOnUnchecked and ConfirmUpdate each activate one of the two notices made
    /// here.
    /// </summary>
    static Node Notice(Text text) =>
        new Node { text }
            .Filled(Ink.Toast, 28)
            .Padded(56, 28)
            .Centered()
            .Inactive();
}
