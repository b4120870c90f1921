/*
 * Lays out the platform page as a scrolling column: wordmark and version on top, then three cards
 * of menu rows. Build assigns every button field through As or out, and Start then attaches the
 * handlers, so a new row needs both a field filled here and a handler there.
 */
namespace Tinglan.App;

sealed partial class Panel_AboutPlatform
{
    public Button mButton_Return;
    public Button btn_AboutUs;
    public Button btn_UserAgreement;
    public Button btn_PrivacyPolicy;
    public Button btn_ContactService;
    public Button btn_Feedback;
    public Button btn_CancelAccount;

    protected override Node Build() =>
        Page(
            "关于平台",
            out mButton_Return,
            Scrolling(
                new Column(4, Align.Center)
                {
                    Wordmark(104),
                    Label("V" + TinglanApp.Version, Font.Secondary, Ink.Muted),
                }.Padded(y: 56),
                Card(
                    MenuRow("关于我们").As(out btn_AboutUs),
                    MenuRow("用户协议").As(out btn_UserAgreement),
                    MenuRow("隐私政策").As(out btn_PrivacyPolicy)
                ),
                Card(MenuRow("联系客服").As(out btn_ContactService), MenuRow("意见反馈").As(out btn_Feedback)),
                Card(MenuRow("注销账号").As(out btn_CancelAccount))
            )
        );
}
