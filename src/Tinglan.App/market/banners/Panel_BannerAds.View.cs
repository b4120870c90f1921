namespace Tinglan.App;

sealed partial class Panel_BannerAds
{
    public readonly LongPictures tex_adsList = LongPictures.OfBanner();
    public Button mButton_Return;
    public ScrollView scrollRect;

    protected override Node Build() => Page("活动详情", out mButton_Return, scrollRect = new ScrollView(tex_adsList));
}
