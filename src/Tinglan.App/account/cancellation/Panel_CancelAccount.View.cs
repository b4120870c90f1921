/*
 * Lays out the warning, the phone number with its code row, and the confirm button in two looks.
 * Build fills the fields that the logic half wires up in Start and ShowPhone.
 */
namespace Tinglan.App;

sealed partial class Panel_CancelAccount
{
    public Button mButton_Return;
    public Text text_PhoneNum;
    public InputField inputField_VerificationCode;
    public Button btn_GetVerificationCode;
    public Text text_GetVerificationCode;
    public Button btn_Confirm;
    /// <summary>
    /// The grey plate takes no taps and is what shows first. Once the code field holds exactly six
    /// characters the golden button replaces it, and any other length brings the plate back.
    /// </summary>
    public Node go_Button_Confirm_Grey;
    public Node go_Button_Confirm_Golden;

    protected override Node Build() =>
        Page(
            "注销账号",
            out mButton_Return,
            Scrolling(
                Emblem(
                    "triangle-alert",
                    Label("注销后无法恢复", Font.Headline),
                    "账号下的藏品、订单、动态和炫友关系将被永久删除"
                ),
                Card(
                    ValueRow("手机号", out text_PhoneNum),
                    CodeRow(out inputField_VerificationCode, out btn_GetVerificationCode, out text_GetVerificationCode)
                ),
                new Node
                {
                    GreyPlate("确认注销").As(out go_Button_Confirm_Grey),
                    new Node { PrimaryButton("确认注销").As(out btn_Confirm) }
                        .Inactive()
                        .As(out go_Button_Confirm_Golden),
                }.Spaced(top: 48)
            )
        );
}
