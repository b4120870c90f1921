/*
 * Lays out the page of an owned copy: the header and the long pictures scroll together, sharing is
 * the page's action, and publishing sits in the bottom bar. The header, pictures, share card and
 * waiting texture are created with the panel, whereas Build assigns the other controls. The
 * texture belongs to the panel, which disposes it in OnDestroy.
 */
namespace Tinglan.App;

sealed partial class Panel_CollectionDetaill_My
{
    public readonly CollectionDetailItem_My collectionDetailItem_My = new();
    public readonly LongPictures mLongPicsRoot = LongPictures.OfDetail(Keep.Compressed);
    public readonly ShareCard shareCard = new();
    public Button mButton_Return;
    public Button mButton_Share;
    public ScrollView scrollRect;
    /// <summary>
    /// Kept apart from its button so that a page without actions can hide the whole bar.
    /// </summary>
    public Node mBottomBar;
    public Button mButton_PublishTweet;

    /// <summary>Stands in for the archive picture of a copy that is still being minted.</summary>
    public readonly Texture tex_WaittingArchive = Texture.Of(
        new Node { EmptyState("hourglass", "藏品正在上链，存证稍后生成") }
            .Sized(LongPictures.longPicFixedWidth, 520)
            .Filled(Ink.Card)
    );

    protected override Node Build() =>
        Page(
                "藏品详情",
                out mButton_Return,
                body: Scrolling(collectionDetailItem_My, mLongPicsRoot.AsCard()).As(out scrollRect),
                action: IconButton("share-2").As(out mButton_Share),
                bottom: BottomBar(PrimaryButton("发布到炫圈").Growing().As(out mButton_PublishTweet)).As(out mBottomBar)
            )
            .Holding(shareCard);
}
