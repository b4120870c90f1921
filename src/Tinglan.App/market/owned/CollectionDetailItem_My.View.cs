/*
 * Lays out the header of an owned copy as a column: a tap area holding the media and the AR tag,
 * then a card with the name and the captioned facts. Build assigns the button, the tag and the
 * texts through out parameters, so they are unset until it has run, while media exists as soon as
 * the object does. The other half of the class fills and empties the values and wires the button.
 */
namespace Tinglan.App;

sealed partial class CollectionDetailItem_My
{
    public readonly PictureOrVideo media = new(Keep.Compressed);
    public Button mButton;
    public Node go_AR;
    public Text mText_CollectionName;
    public Text mText_NickName;
    public Text mText_Sequence;
    public Text mText_ProductCount;
    public Text mText_GainSoucre;
    public Text mText_PaymentTime;
    public Text mText_ProductHash;

    protected override Node Build() =>
        new Column(Space.Gap)
        {
            TapArea().Holding(media, ARTag().As(out go_AR)).As(out mButton),
            new Column(22)
            {
                Paragraph("", Font.Headline).Lines(3).As(out mText_CollectionName),
                Divider().Spaced(top: 4, bottom: 8),
                Fact("收藏者", out mText_NickName, Ink.Gold),
                Fact("藏品编号", out mText_Sequence, Ink.Gold),
                Fact("发行数量", out mText_ProductCount),
                Fact("获得方式", out mText_GainSoucre),
                Fact("收藏时间", out mText_PaymentTime),
                Fact("链上哈希", out mText_ProductHash),
            }
                .Padded(Space.Margin, 36)
                .Filled(Ink.Card, Space.Radius),
        };

    static Node ARTag() =>
        new Row(12) { Glyph("scan-face", 40, Ink.OnGold), Label("AR 体验", Font.Secondary.Bold, Ink.OnGold) }
            .Padded(28, 14)
            .Spaced(right: 28, bottom: 28)
            .Filled(Ink.GoldGradient, Space.Round)
            .At(Align.End, Align.End);

    /// <summary>
    /// Hands out the value and keeps the caption, so a fact can change later without its row being
    /// rebuilt.
    /// </summary>
    static Node Fact(string caption, out Text value, SKColor? ink = null) =>
        new Row(Space.Gap, Align.Start)
        {
            Label(caption, Font.Secondary, Ink.Muted),
            Paragraph("", Font.Secondary, ink).Lines(3).Justified(Align.End).Growing().As(out value),
        };
}
