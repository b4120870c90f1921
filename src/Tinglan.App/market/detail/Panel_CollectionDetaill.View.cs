namespace Tinglan.App;

sealed partial class Panel_CollectionDetaill
{
    public readonly CollectionDetailItem collectionDetailItem = new();
    public readonly LongPictures mLongPicsRoot = LongPictures.OfDetail(Keep.AsIs);
    public readonly ShareCard shareCard = new();
    public Button mButton_Return;
    public Button mButton_Share;
    public ScrollView scrollRect;
    public Picture mRawImage_PlayURL;
    public Picture mRawImage_descriptionUrl;
    public Picture mRawImage_certifiedByUrl;
    public Picture mRawImage_issuerUrl;
    public Text mText_Price_Bottom;
    public Text mText_PresaleTime;
    public Button mButton_Give;
    public Button mButton_Buy;
    public Button mButton_Receive;

    /// <summary>Stopped, buy, presale and claim; at most one is shown.</summary>
    public Node[] sellStatus;

    protected override Node Build() =>
        Page(
                "藏品详情",
                out mButton_Return,
                body: Scrolling(
                        collectionDetailItem,
                        mLongPicsRoot.AsCard(),
                        Optional(out mRawImage_PlayURL),
                        Optional(out mRawImage_descriptionUrl),
                        Optional(out mRawImage_certifiedByUrl),
                        Optional(out mRawImage_issuerUrl)
                    )
                    .As(out scrollRect),
                action: IconButton("share-2").As(out mButton_Share),
                bottom: BottomBar([
                    Label("", Font.Headline, Ink.Gold).Spaced(right: Space.Gap).As(out mText_Price_Bottom),
                    .. sellStatus = SaleViews(),
                ])
            )
            .Holding(shareCard);

    // Each takes the room that the price leaves: a price cut short would read as a lower one.
    Node[] SaleViews() =>
        [
            GreyPlate("已停售").Growing(),
            new Row(16)
            {
                OutlineButton("赠送").Growing(2).As(out mButton_Give),
                PrimaryButton("立即购买").Flowing().Growing(3).As(out mButton_Buy),
            }.Growing(),
            new Row(20, justify: Align.Center)
            {
                Label("即将开售", Font.Body.Bold, Ink.Gold),
                Label("", Font.Body).Shrinking().As(out mText_PresaleTime),
            }
                .Sized(height: Space.Button)
                .Growing()
                .Padded(x: 32)
                .Filled(Ink.Raised, Space.Round),
            PrimaryButton("免费领取").Growing().As(out mButton_Receive),
        ];

    static Picture Optional(out Picture picture) => LongPictures.Slot().Rounded(Space.Radius).As(out picture);
}
