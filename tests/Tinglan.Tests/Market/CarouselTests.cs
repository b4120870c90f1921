/*
 * Runs the home page carousel against the test clock and compares the visible cell, the marked dot
 * and the current index. The helpers Shown and MarkedDot read that state, and both fail unless
 * exactly one cell or one dot qualifies. Readings therefore have to fall where the carousel rests.
 */
namespace Tinglan.Tests;

public sealed class CarouselTests
{
    [Fact]
    public async Task BannersGoRoundForwardsAndARefreshStartsThemOver()
    {
        await using var app = await TestApp.SignedOut();
        var carousel = app.Home.Carousel;
        var firstPicture = Shown(app).rawImage.Texture!;
        // Moves the readings off the start, so that each 4-second wait below spans one turn.
        await app.Wait(2.5);

        foreach (var index in new[] { 1, 2, 0, 1 })
        {
            var before = carousel.scroller.Position;
            await app.Wait(4);
            Assert.Equal(
                (index + 1, index, index),
                (Shown(app).rotatingBannerData!.id, MarkedDot(app), carousel.currentBannerIndex)
            );
            // The position also grows by 1080 on the step from index 2 to 0, so going round
            // involves no jump back.
            Assert.Equal(before + 1080, carousel.scroller.Position);
        }
        await app.PullToRefresh();

        Assert.Equal((1, 0, 3), (Shown(app).rotatingBannerData!.id, MarkedDot(app), carousel.mImage_BannerDots.Count));
        Assert.True(firstPicture.IsFreed);
        await app.Tap(Shown(app));
        Assert.True(app.Page<Panel_BannerAds>().IsOpen);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("nowhere", true)]
    public async Task ALoneBannerWithoutItsPictureStandsStillAndOpensIfItHasAnAddress(string url, bool opens)
    {
        await using var app = await TestApp.Prepare();
        app.Server.Next(URLPath.SLIDE_SHOW).Succeeds(new { list = new[] { new { pic = "broken", url } } });
        await app.Launch();

        // Five seconds outlast the 4-second turn, so a carousel with several banners would have
        // moved.
        await app.Wait(5);
        await app.Tap(Shown(app));

        Assert.Equal((0, 0), (app.Home.Carousel.scroller.Position, MarkedDot(app)));
        Assert.Equal(opens, app.Page<Panel_BannerAds>().IsOpen);
    }

    static RotatingBannerItem_HomePage Shown(TestApp app) => Assert.Single(app.Home.Carousel.scroller.Cells);

    static int MarkedDot(TestApp app) =>
        app.Home.Carousel.mImage_BannerDots.Index().Single(dot => dot.Item.Fill.From != SKColors.White).Index;
}
