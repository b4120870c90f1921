/*
 * Extends TestApp with properties that look up the home page's parts on each read, and with the
 * two gestures, as fixed distances, that the tests share.
 */
namespace Tinglan.Tests;

/// <summary>Short ways to the parts of the home page.</summary>
static class HomePage
{
    extension(TestApp app)
    {
        public ScrollView_HomePageFront Home => app.Page<Panel_HomePage>().Front;
        public RecyclingList<CollectionItem> ProductList => app.Home.Products.scroller;
        public CollectionItem FirstCell => app.ProductList.Cells[0];

        public Task ScrollBannerAway() => app.Wheel(app.Home, 600);

        public Task PullToRefresh() => app.Drag(app.Home, 400);
    }
}
