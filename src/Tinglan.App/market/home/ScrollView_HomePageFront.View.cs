namespace Tinglan.App;

sealed partial class ScrollView_HomePageFront
{
    public ScrollView mScrollView_HomePageFront;
    public ScrollView mScrollView_Collections;
    public Node mRotatingBanner;
    public Node mImage_RefreshUI;
    public Node canvasGroup_CollectionSV;
    public ScrollView_RotatingBanner_HomePage_Controller Carousel;
    public Toggles_CollectionHomePage Tabs;
    public ScrollView_Collections_Controller Products;

    protected override Node Build()
    {
        (Carousel, Tabs) = (new(this), new());
        Products = new(this, Tabs);
        var content = new Column
        {
            // As high as the pull that brings it, so that nothing jumps when it appears.
            new Row(20, justify: Align.Center)
            {
                new Spinner(Ink.Gold).Square(48),
                Label("正在刷新", Font.Secondary, Ink.Muted),
            }
                .Sized(height: homePageRefreshDragThreshold)
                .Inactive()
                .As(out mImage_RefreshUI),
            (mRotatingBanner = Carousel),
            Tabs,
            (canvasGroup_CollectionSV = Products),
        };
        mScrollView_Collections = Products.scroller;
        // While the list is in control, a drag or a turn of the wheel on the tabs moves it too.
        return mScrollView_HomePageFront = new(new ScrollHandle(mScrollView_Collections) { content });
    }
}
