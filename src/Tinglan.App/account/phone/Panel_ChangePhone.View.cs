/*
 * Lays out the phone change as three views in one node: the current number, the check of that
 * number, and the entry of a new one. Build makes all three at once and leaves only the first
 * active, so moving between steps means switching the nodes kept in the go_ fields.
 */
namespace Tinglan.App;

sealed partial class Panel_ChangePhone
{
    public Button mButton_Return;

    public Node go_ChangePhone;
    public Text text_Phone;
    public Button btn_ChangePhone;

    /// <summary>
    /// The check and the new number each have their own code field, send button and caption, told
    /// apart by the ending of the name. What is typed in one step does not appear in the other.
    /// </summary>
    public Node go_VerificationPhone;
    public Text text_PhoneNum;
    public InputField inputField_VerificationCode_VerificationPhone;
    public Button btn_GetVerificationCode_VerificationPhone;
    public Text text_GetVerificationCode_VerificationPhone;
    public Button btn_Identify_VerificationPhone;

    public Node go_NewPhone;
    public InputField inputField_NewPhone;
    public InputField inputField_VerificationCode_NewPhone;
    public Button btn_GetVerificationCode_NewPhone;
    public Text text_GetVerificationCode_NewPhone;
    public Button btn_Identify_NewPhone;

    protected override Node Build() =>
        Page(
            "更换手机号",
            out mButton_Return,
            new Node
            {
                Overview().As(out go_ChangePhone),
                OldNumber().Inactive().As(out go_VerificationPhone),
                NewNumber().Inactive().As(out go_NewPhone),
            }
        );

    /// <summary>
    /// The number is an empty label until text_Phone is given a value. It is a separate text from
    /// text_PhoneNum in the next view, so each has to be set.
    /// </summary>
    Node Overview() =>
        Scrolling(
            Emblem(
                "smartphone",
                Label("", Font.Headline).As(out text_Phone),
                "当前绑定的手机号，更换后请使用新号码登录"
            ),
            PrimaryButton("更换手机号").As(out btn_ChangePhone)
        );

    Node OldNumber() =>
        Scrolling(
            Emblem("shield-check", Label("验证当前手机号", Font.Headline), "为了账号安全，请先确认是你本人在操作"),
            Card(
                ValueRow("手机号", out text_PhoneNum),
                CodeRow(
                    out inputField_VerificationCode_VerificationPhone,
                    out btn_GetVerificationCode_VerificationPhone,
                    out text_GetVerificationCode_VerificationPhone
                )
            ),
            PrimaryButton("下一步").Spaced(top: 48).As(out btn_Identify_VerificationPhone)
        );

    /// <summary>
    /// The field for the number is limited to 11, the same limit as in NewPhone.
    /// </summary>
    Node NewNumber() =>
        Scrolling(
            Emblem("smartphone", Label("绑定新手机号", Font.Headline), "藏品、订单和炫友都会保留"),
            Card(
                FieldRow("新手机号", Field("请输入新手机号", limit: 11).As(out inputField_NewPhone)),
                CodeRow(
                    out inputField_VerificationCode_NewPhone,
                    out btn_GetVerificationCode_NewPhone,
                    out text_GetVerificationCode_NewPhone
                )
            ),
            PrimaryButton("确认更换").Spaced(top: 48).As(out btn_Identify_NewPhone)
        );
}
