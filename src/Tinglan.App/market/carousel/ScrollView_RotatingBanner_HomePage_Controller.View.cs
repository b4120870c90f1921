namespace Tinglan.App;

sealed partial class ScrollView_RotatingBanner_HomePage_Controller
{
    static readonly SKColor targetColor = Ink.GoldEnd;
    static readonly Func<RotatingBannerItem_HomePage> cellViewPrefab = () => new();

    public RecyclingList<RotatingBannerItem_HomePage> scroller;
    public Node mHomePage_BannerDotsRoot;

    /// <summary>Holds the banners' place while there are none.</summary>
    Node plate;

    public static Node Dot() => new Node().Square(14).Filled(SKColors.White, Space.Round);

    protected override Node Build() =>
        new Node
        {
            (plate = new Node().Filled(Ink.Card, Space.Radius).Spaced(left: Space.Margin, right: Space.Margin)),
            (
                scroller = new(cellViewPrefab, Screen.CanvasWidth, horizontal: true)
                {
                    Loops = true,
                    ScrollingEnabled = false,
                }
            ),
            new Row(14).At(Align.Center, Align.End).Spaced(bottom: 24).As(out mHomePage_BannerDotsRoot),
        }.Sized(height: 440);
}
