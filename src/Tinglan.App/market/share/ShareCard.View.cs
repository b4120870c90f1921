/*
 * Builds the share card as stacked layers: two buttons at the foot, an inactive poster background,
 * and the collectible's face on top. Build fills the node fields as it makes the tree, so Awake
 * and Share can use them only afterwards. The whole starts faded out until Share fades it in, and
 * CaptureScreen switches the poster on for one captured frame.
 */
namespace Tinglan.App;

sealed partial class ShareCard
{
    const float CardWidth = 860;
    /// <summary>
    /// The buttons take all 300 at the foot. Face leaves 300 - 60 = 240 below it, and Poster gives
    /// its wordmark the same 240, so both must change together.
    /// </summary>
    const float FootHeight = 300;

    public Node cg_SavePic;
    public Text mText_CollectionName_SavePic;
    public Picture mRawImage_CollectionPic_SavePic;
    public Button mButton_CancelSavePic;
    public Button mButton_SaveToGallery;
    public Node captureMask;

    // The mask lies over the page and the buttons but under the card, which turns the screen into a poster.
    protected override Node Build() =>
        cg_SavePic = new Node
        {
            new Row(Space.Gap)
            {
                OutlineButton("取消").Growing().As(out mButton_CancelSavePic),
                PrimaryButton("保存到相册").Growing().As(out mButton_SaveToGallery),
            }
                .Sized(CardWidth, FootHeight)
                .At(Align.Center, Align.End),
            Poster().Inactive().As(out captureMask),
            Face().Spaced(bottom: FootHeight - 60).Centered(),
        }
            .Filled(Ink.Ground.WithAlpha(245))
            .Blocking()
            .FadedOut();

    Node Face() =>
        new Column(28)
        {
            Framed(out mRawImage_CollectionPic_SavePic, 20).Shaped(1),
            Label("", Font.Headline with { IsSerif = true })
                .Justified(Align.Center)
                .As(out mText_CollectionName_SavePic),
            Label("数字藏品 · 限量典藏", Font.Secondary, Ink.Gold).Justified(Align.Center).Spaced(top: -16),
        }
            .Sized(width: CardWidth)
            .Padded(32, 32, 32, 44)
            .Filled(Ink.Card, Space.Radius)
            .Outlined(Ink.Gold.WithAlpha(90));

    static Node Poster() =>
        new Node
        {
            new Column(4, Align.Center) { Wordmark(72), Label("把东方之美，收入掌中", Font.Secondary, Ink.Muted) }
                .Sized(height: FootHeight - 60)
                .At(y: Align.End),
        }.Filled(new Brush(new(0xFF1B2338), Ink.Ground, Vertical: true));
}
