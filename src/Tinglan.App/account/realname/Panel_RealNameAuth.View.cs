/*
 * Lays out two views in one node: the form for a user yet to be verified, and the card with the
 * verified name and number. The verified view starts inactive, and ShowView keeps just one of the
 * two active. The form's finish button likewise comes in two pieces, a grey plate and a golden
 * button, and CheckDone shows the one that fits the state of the form.
 */
namespace Tinglan.App;

sealed partial class Panel_RealNameAuth
{
    public Button mButton_Return;

    public Node go_UnRealName;
    public Text text_Phone;
    public InputField inputField_RealName;
    public InputField inputField_IdentityCard;
    public Toggle toggle_ReadAndAgree;
    public Button mButton_UserAgreement;
    public Button mButton_PrivacyPolicy;
    /// <summary>
    /// Only a plate: no click is attached to it, so an incomplete form cannot be submitted through
    /// it.
    /// </summary>
    public Node go_Image_Done_Grey;
    public Button go_Image_Done_Golden;
    /// <summary>
    /// Holds the notice under the finish button when the server turns the identity down, and is
    /// empty otherwise. The phone number of the form is in text_Phone.
    /// </summary>
    public Text text_CurrentPhone;

    public Node go_RealName;
    public Text text_Name;
    public Text text_IdentityCard;

    protected override Node Build() =>
        Page(
            "实名认证",
            out mButton_Return,
            new Node { Form().As(out go_UnRealName), Verified().Inactive().As(out go_RealName) }
        );

    Node Form() =>
        Scrolling(
            Emblem("id-card", Label("验证你的身份", Font.Headline), "完成实名认证后，即可购买、领取和赠送数字藏品"),
            Card(
                ValueRow("手机号", out text_Phone),
                FieldRow("真实姓名", Field("请输入真实姓名", limit: 30).As(out inputField_RealName)),
                FieldRow("身份证号", Field("请输入身份证号", limit: 18).As(out inputField_IdentityCard))
            ),
            new Row
            {
                CheckBox().As(out toggle_ReadAndAgree),
                Label("我已阅读并同意", Font.Secondary, Ink.Muted),
                LinkButton("《用户协议》").As(out mButton_UserAgreement),
                Label("和", Font.Secondary, Ink.Muted),
                LinkButton("《隐私政策》").As(out mButton_PrivacyPolicy),
            },
            new Column
            {
                GreyPlate("完成").As(out go_Image_Done_Grey),
                PrimaryButton("完成").Inactive().As(out go_Image_Done_Golden),
                Paragraph("", Font.Secondary, Ink.Alert).Justified(Align.Center).As(out text_CurrentPhone),
            }
        );

    Node Verified() =>
        Scrolling(
            Emblem("badge-check", Label("已完成实名认证", Font.Headline), "实名信息仅用于核验身份，不会向其他用户展示"),
            Card(ValueRow("真实姓名", out text_Name), ValueRow("身份证号", out text_IdentityCard))
        );
}
