/*
 * Lays out the sign-in sheet and captures its controls in fields for the other half of the class.
 * Build must run before Start, which attaches handlers to these fields and gives the code button
 * and its caption to SmsCountdown. The promotion row is built apart because its input starts out
 * of sight.
 */
namespace Tinglan.App;

sealed partial class Panel_SignInPage
{
    public InputField inputField_Phone;
    public InputField inputField_VerificationCode;
    public InputField mInputField_PromotionCode;
    public Button btn_GetVerificationCode;
    /// <summary>
    /// Starts with SmsCountdown.Idle, the same text the countdown puts back when it ends, so the
    /// wording has one source.
    /// </summary>
    public Text text_GetVerificationCode;
    public Button btn_SignIn;
    public Button mButton_Close;
    public Button mButton_UseAgreement;
    public Button mButton_ShowPromitionCodeInputField;

    protected override Node Build() =>
        Sheet(
            new NightScene().Sized(height: 1000).At(y: Align.Start),
            new Column
            {
                Spacer().Growing(3),
                Wordmark(120),
                Label("未注册的手机号验证后自动创建账号", Font.Body, Ink.Muted),
                Spacer().Growing(1.4f),
                FormRow("smartphone", Field("请输入手机号", limit: 11).As(out inputField_Phone)),
                FormRow(
                    "shield-check",
                    Field("请输入验证码", limit: 6).As(out inputField_VerificationCode),
                    LinkButton(SmsCountdown.Idle, out text_GetVerificationCode).As(out btn_GetVerificationCode)
                ),
                PromotionRow(),
                PrimaryButton("登录").Spaced(top: 48).As(out btn_SignIn),
                new Row(justify: Align.Center)
                {
                    Label("登录即表示同意", Font.Secondary, Ink.Muted),
                    LinkButton("《用户协议》").As(out mButton_UseAgreement),
                }.Spaced(top: 16),
                Spacer().Growing(5),
            }.Padded(x: 80),
            IconButton("x").Spaced(left: 10, top: 28).At(Align.Start, Align.Start).As(out mButton_Close)
        );

    /// <summary>
    /// The input starts at PromotionFieldAway, 1080 units to the left, and the clipped node around
    /// it hides it there. SlidePromotionField moves it to 0. Without the clipping it would show
    /// outside its part of the row. The start position must agree with
    /// isShowPromitionCodeInputField being false at first.
    /// </summary>
    Node PromotionRow() =>
        new Row(Space.Gap)
        {
            LinkButton("填写推广码").As(out mButton_ShowPromitionCodeInputField),
            new Node
            {
                Field("请输入推广码（选填）", limit: 12)
                    .Sized(height: 88)
                    .Padded(x: 32)
                    .Filled(Ink.Card, Space.Round)
                    .With(field => field.AnchoredX = PromotionFieldAway)
                    .As(out mInputField_PromotionCode),
            }
                .Clipped()
                .Growing(),
        }.Sized(height: Space.Row);
}
