/*
 * Checks how the front scroll view shares gestures with the product list. While isFrontScroll is
 * true the front moves; once the banner is scrolled away the list takes over, and control returns
 * when the list is back at its start. Other tests cover resizing, the jump to the first cell, and
 * refreshes whose loads fail, overlap or are dropped. Held and failing replies are queued on
 * app.Server before the pull that uses them up.
 */
namespace Tinglan.Tests;

public sealed class HomeFrontTests
{
    [Theory]
    [InlineData(13)]
    [InlineData(1)]
    [InlineData(0)]
    public async Task ControlPassesToTheListAndBackByDragAndByWheel(int products)
    {
        await using var app = await TestApp.Prepare();
        // Must run before Launch, which loads the list. Products with an id above the parameter
        // leave tab 0, so 0 empties it and brings up the placeholder.
        app.Sandbox.Execute("UPDATE products SET tab = 2 WHERE tab = 0 AND id > @products", new { products });
        await app.Launch();
        var (home, front) = (app.Home, app.Home.mScrollView_HomePageFront);
        var banner = home.mRotatingBanner.Size.Y;
        Assert.Equal(products == 0, app.Sees("暂无藏品"));

        await app.Drag(home, -800);
        Assert.Equal((false, banner + 8), (home.isFrontScroll, front.Position));
        // One product or none gives the list nothing to scroll, so the rest of the drag moves
        // nothing.
        Assert.Equal(products > 1, app.ProductList.Position > 0);
        await app.Drag(home.Tabs, 1000);
        Assert.Equal((true, 0, 0), (home.isFrontScroll, front.Position, app.ProductList.Position));

        await app.Wheel(home, 600);
        Assert.Equal((false, banner + 15), (home.isFrontScroll, front.Position));
        await app.Wheel(home, -220);
        await app.Wheel(home, -2000);
        Assert.Equal((true, 0, 0), (home.isFrontScroll, front.Position, app.ProductList.Position));
        // The one request is from the launch: overshooting the top by drag or wheel must not set
        // off a refresh.
        Assert.Single(app.Server.Requests(URLPath.SLIDE_SHOW));
    }

    [Fact]
    public async Task AHandBackInVeryShortFramesIsNotTakenForAHandOver()
    {
        await using var app = await TestApp.SignedOut();
        await app.ScrollBannerAway();

        app.ProductList.Position = -130;
        // Twenty frames of 0.0005 s cover just 10 ms, so the list's return from -130 is cut into
        // tiny movements.
        for (var frame = 0; frame < 20; frame++)
            await app.Step(0.0005);
        await app.Settle();

        Assert.Equal((true, 0), (app.Home.isFrontScroll, app.Home.mScrollView_HomePageFront.Position));
    }

    [Fact]
    public async Task TheTabsStayAtTheTopThroughResizesAndTheJumpToTheFirstCell()
    {
        await using var app = await TestApp.SignedOut();
        await app.ScrollBannerAway();
        await app.Wheel(app.Home, 2000);
        var tabs = app.Home.Tabs.Node.Bounds;

        foreach (var (width, height) in new[] { (432, 1300), (360, 640) })
        {
            app.Stage.Screen.Resize(width, height);
            await app.Settle();
            Assert.Equal(tabs, app.Home.Tabs.Node.Bounds);
            // The list may reach at most 20 units past the bar's top edge and may not stop short
            // of it.
            Assert.InRange(app.ProductList.Bounds.Bottom - app.Bar.bottomBarRoot.Bounds.Top, 0, 20);
        }
        await app.Tap(app.Bar.mButton_HomePage_TopBarBG);

        Assert.Equal((0, tabs), (app.ProductList.Position, app.Home.Tabs.Node.Bounds));
    }

    [Theory]
    [InlineData(URLPath.SLIDE_SHOW, URLPath.COLLECTION_LIST, null)]
    [InlineData(URLPath.SLIDE_SHOW, URLPath.COLLECTION_LIST, """{"code":200,"data":{"list":7}}""")]
    [InlineData(URLPath.COLLECTION_LIST, URLPath.SLIDE_SHOW, null)]
    [InlineData(URLPath.COLLECTION_LIST, URLPath.SLIDE_SHOW, """{"code":200,"data":{"list":7}}""")]
    public async Task ARefreshEndsWhenBothLoadsHaveEndedEvenBadly(string slow, string failing, string? body)
    {
        await using var app = await TestApp.SignedOut();
        // A drag of 260 is too short to refresh, while PullToRefresh drags 400.
        await app.Drag(app.Home, 260);
        Assert.False(app.Sees("正在刷新"));
        var held = app.Server.Next(slow).Holds();
        _ = body is null ? app.Server.Next(failing).DropsConnection() : app.Server.Next(failing).Replies(body);

        await app.PullToRefresh();
        await app.PullToRefresh();
        Assert.True(app.Sees("正在刷新"));
        held.Release();
        await app.Settle();

        Assert.Equal((false, true), (app.Sees("正在刷新"), app.InputIsFree));
        // One request is from the launch and one from the first pull; the second pull came while
        // that refresh was still running.
        Assert.Equal(2, app.Server.Requests(failing).Count);
        await app.ScrollBannerAway();
        Assert.False(app.Home.isFrontScroll);
    }

    [Fact]
    public async Task ARefreshThatAnotherLoadDropsStillEndsAndLeavesNoRecordsBehind()
    {
        await using var app = await TestApp.SignedOut();
        var held = app.Server.Next(URLPath.COLLECTION_LIST).Holds();
        await app.PullToRefresh();

        // Changing tabs starts a newer load, so the held reply arrives last and must not put its
        // records among 14 to 18.
        app.Home.Tabs.mToggle_Pre.IsOn = true;
        await app.Settle();
        held.Release();
        await app.Settle();

        Assert.Equal([14, 15, 16, 17, 18], app.Home.Products.Records.Select(record => record.id));
        Assert.Equal((false, true), (app.Sees("正在刷新"), app.InputIsFree));
    }
}
