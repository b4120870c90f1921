/*
 * Builds the card of one order: a header with time and status, the collectible, and captioned
 * lines below. The other half of the class fills the labels and switches the optional parts. The
 * payment time and the time left take turns at the bottom, since ShowUnpaid makes one line active
 * and the other inactive.
 */
namespace Tinglan.App;

sealed partial class MyOrderItem
{
    public Text mText_CreateTime;
    public Text mText_OrderStatu;
    public Picture mRawImage_CollectionPic;
    public Text mText_Name;
    public Text mText_TotalAmount;
    /// <summary>
    /// Holds the icon, the words and the name together, so that hiding it leaves no caption without
    /// a name.
    /// </summary>
    public Node mGO_GiveMemberName;
    public Text mText_GiveMemberName;
    public Text mText_OrderSn;
    public Node mGO_PaymentTime;
    public Text mText_PaymentTime;
    /// <summary>
    /// The whole line. The two nodes payCountTimeGO and goToPayGO lie inside it, and ShowUnpaid
    /// switches all three together.
    /// </summary>
    public Node mGO_PayCountTime;
    public Node payCountTimeGO;
    public Text mText_PayCountTime;
    public Node goToPayGO;
    public Button mButton_GoToPay;

    protected override Node Build() =>
        new Column
        {
            new Row(Space.Gap) { Note("").Growing().As(out mText_CreateTime), Note("").As(out mText_OrderStatu) }.Sized(
                height: 108
            ),
            Collectible().Spaced(bottom: 24),
            Line("订单编号", Value(out mText_OrderSn)),
            Line("支付时间", Value(out mText_PaymentTime)).As(out mGO_PaymentTime),
            Line("剩余支付时间", TimeLeft().As(out payCountTimeGO), PayButton().As(out goToPayGO))
                .As(out mGO_PayCountTime),
        }
            .Padded(x: 36)
            .Spaced(Space.Margin, 0, Space.Margin, Space.Gap)
            .Filled(Ink.Card, Space.Radius);

    /// <summary>
    /// The picture has a fixed size and the text column takes the rest of the width. The
    /// recipient's name may shrink, so that a long one gives way to the icon and the words before
    /// it.
    /// </summary>
    Node Collectible() =>
        new Row(Space.Gap)
        {
            Framed(out mRawImage_CollectionPic, radius: 24).Square(232),
            new Column(4)
            {
                Label("", Font.Title).As(out mText_Name),
                Label("", Font.Title, Ink.Gold).As(out mText_TotalAmount),
                new Row(12)
                {
                    Glyph("gift", 32, Ink.Muted),
                    Note("赠送给"),
                    Label("", Font.Secondary).Shrinking().As(out mText_GiveMemberName),
                }.As(out mGO_GiveMemberName),
            }.Growing(),
        };

    /// <summary>
    /// The label sits in a node of its own, which is what ShowUnpaid switches. That node grows and
    /// so pushes the pay button to the end of the line.
    /// </summary>
    Node TimeLeft() => new Node { Label("", Font.Secondary, Ink.Gold).As(out mText_PayCountTime) }.Growing();

    Node PayButton() => new() { SmallPrimaryButton("去支付").As(out mButton_GoToPay) };

    static Text Note(string text) => Label(text, Font.Secondary, Ink.Muted);

    /// <summary>
    /// Takes the space that the caption leaves and aligns its text to the end, so the values of
    /// different lines share one edge.
    /// </summary>
    static Text Value(out Text value) => Note("").Justified(Align.End).Growing().As(out value);

    /// <summary>
    /// Takes any number of trailing nodes: one value for most lines, but the countdown and the
    /// button for an unpaid order.
    /// </summary>
    static Row Line(string caption, params Node[] trailing) =>
        new Row(16) { Note(caption) }
            .Holding(trailing)
            .Sized(height: 84);
}
