/*
 * Lays out the payment page: the time left and the amount on top, then a card with the receiver,
 * the invitation code and the payment method, and the confirm button at the bottom. Build assigns
 * the controls, which the other half of the class fills and resets.
 */
namespace Tinglan.App;

sealed partial class Panel_Pay
{
    public Button mButton_Return;
    /// <summary>
    /// Start hands this text to the countdown, which rewrites it on each tick.
    /// </summary>
    public Text mText_CountDownTime;
    public Text mText_TotalAmount;
    /// <summary>
    /// Starts hidden; ShowReceiver reveals it for an order that names a receiver.
    /// </summary>
    public Node mGiveUser;
    public Text mText_GiveUserName;
    public InputField inputField_InvitionCode;
    public Button mButton_ConfirmPay;

    protected override Node Build() =>
        Page(
            "支付订单",
            out mButton_Return,
            Scrolling(Amount(), Details()),
            bottom: BottomBar(PrimaryButton("确认支付").Growing().As(out mButton_ConfirmPay))
        );

    Node Amount() =>
        new Column(16, Align.Center)
        {
            new Row(12)
            {
                // Idle is also what the countdown's Clear restores, so a fresh page and a reset
                // one look alike.
                Label("支付剩余时间", Font.Body, Ink.Muted),
                Label(PaymentCountdown.Idle, Font.Body, Ink.Gold).As(out mText_CountDownTime),
            },
            Label("", Font.Amount, Ink.Gold).Sized(height: 170).As(out mText_TotalAmount),
        }.Padded(0, 110, 0, 80);

    // The receiver's row takes its line with it when it is hidden.
    Node Details() =>
        Card(
            new Column
            {
                new Column
                {
                    CaptionRow("赠送给", Label("", Font.Body, Ink.Gold).Shrinking().As(out mText_GiveUserName)),
                    Divider(),
                }
                    .Inactive()
                    .As(out mGiveUser),
                new Row(Space.Margin)
                {
                    Label("邀请码", Font.Body),
                    Field("选填").Justified(Align.End).Growing().At(y: Align.Stretch).As(out inputField_InvitionCode),
                }.Sized(height: Space.Row),
            },
            CaptionRow("微信支付", Glyph("circle-check", 48, Ink.Gold))
        );
}
