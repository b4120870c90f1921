/*
 * Lays out a product cell as one large button: the picture with its badges above, the name, price,
 * tags, seller line and like toggle below. Build assigns the controls through out parameters, and
 * the other half of the class fills them each time the cell is given a product. The badges start
 * hidden and are switched on from there.
 */
namespace Tinglan.App;

sealed partial class CollectionItem
{
    /// <summary>
    /// The lower half has this fixed height; the picture grows into whatever the cell has left.
    /// </summary>
    const float InfoHeight = 300;

    /// <summary>
    /// Scale over time for a new like: from 0 it overshoots to 1.4 at 45 percent, dips to 0.9 at 75
    /// percent and settles at 1.
    /// </summary>
    readonly Easing animationCurve_Like = Ease.Curve((0, 0), (0.45f, 1.4f), (0.75f, 0.9f), (1, 1));

    public Button mButton;
    public Picture mRawImage_CollectionPic;
    public Text mText_CollectionName;
    public readonly TagRow mTagsRoot = new();
    public Picture mRawImage_UserAvatar;
    public Text mText_UserName;
    public Node aR;
    public Text mText_Price;
    public Toggle mToggle_Like;
    /// <summary>
    /// The heart of the "on" side, which PopHeart scales and tints. The "off" side is a plain glyph
    /// and does not animate.
    /// </summary>
    public Heart likeCheck;
    public Text mText_LikeCount;
    public Text mText_WatchCount;
    public Node mImage_Status_HotSalling;
    public Node mImage_Status_CanGet;
    public Node mImage_Status_StopedSale;
    public Node mImage_Status_Presale;
    public Node mImage_Status_TodayStopedSale;
    /// <summary>
    /// The caption inside the presale badge. It carries either an opening time or a running
    /// countdown, so it changes while the badge stays.
    /// </summary>
    public Text mText_PresaleData;

    // Each half hides its inner corners beyond a straight edge, which draws much faster than one rounded clip.
    protected override Node Build() =>
        mButton = new Button
        {
            new Column
            {
                new Node { Framed(out mRawImage_CollectionPic, Space.Radius).Spaced(bottom: -Space.Radius), Badges() }
                    .Clipped()
                    .Growing(),
                new Node { new Node().Filled(Ink.Card, Space.Radius).Spaced(top: -Space.Radius), Infos() }
                    .Clipped()
                    .Sized(height: InfoHeight),
            },
        }.Spaced(Space.Margin, 0, Space.Margin, Space.Gap);

    /// <summary>
    /// ShowBadge lets at most one of the five sale badges show, so they can share the start of the
    /// row. The spacer pushes the AR tag, which is independent of them, to the far end.
    /// </summary>
    Node Badges() =>
        new Row(Space.Gap)
        {
            Badge(Label("热卖中", Font.Secondary.Bold, Ink.OnGold), Ink.GoldGradient).As(out mImage_Status_HotSalling),
            Badge(Label("免费领取", Font.Secondary.Bold, Ink.OnGold), Ink.GoldGradient).As(out mImage_Status_CanGet),
            Badge(Label("已停售", Font.Secondary), Ink.Scrim).As(out mImage_Status_StopedSale),
            Badge(Label("今日已停售", Font.Secondary), Ink.Scrim).As(out mImage_Status_TodayStopedSale),
            Badge(Label(Soon, Font.Secondary, Ink.Gold).As(out mText_PresaleData), Ink.Scrim)
                .Shrinking()
                .As(out mImage_Status_Presale),
            Spacer(),
            Badge(Label("AR", Font.Secondary, Ink.Gold), Ink.Scrim).As(out aR),
        }
            .Padded(28, 28)
            .At(y: Align.Start);

    Node Infos() =>
        new Column
        {
            new Row(Space.Gap)
            {
                // The name grows and so takes the width that the price leaves.
                Label("", Font.Title).Growing().As(out mText_CollectionName),
                Label("", Font.Title, Ink.Gold).As(out mText_Price),
            },
            mTagsRoot.Node.Spaced(top: 16),
            new Row(14)
            {
                Avatar(out mRawImage_UserAvatar, 56),
                Label("", Font.Secondary, Ink.Muted).Growing().As(out mText_UserName),
                Like().As(out mToggle_Like),
                Glyph("eye", 36, Ink.Muted),
                Label("", Font.Secondary, Ink.Muted).As(out mText_WatchCount),
            }.Growing(),
        }.Padded(36, 32, 36, 8);

    // The count belongs to the toggle, so that there is enough of it to hit.
    Toggle Like() =>
        new Toggle(
            on: new Heart(Ink.Gold).Square(36).At(Align.Start, Align.Center).As(out likeCheck),
            off: Glyph("heart", 36, Ink.Muted).At(Align.Start, Align.Center)
        )
            .Holding(Label("", Font.Secondary, Ink.Muted).Spaced(left: 50).Centered().As(out mText_LikeCount))
            .Padded(x: 24)
            .At(y: Align.Stretch);

    /// <summary>
    /// Inactive from the start, so a cell shows no sale state before one is known.
    /// </summary>
    static Node Badge(Text caption, Brush plate) => Chip(caption, plate, Space.Round).Inactive();
}
