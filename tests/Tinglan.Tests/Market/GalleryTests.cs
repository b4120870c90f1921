/*
 * Exercises the gallery of the signed-in member's copies: paging, pull to refresh and the two
 * tiles of a row. Each test opens the My tab, and steers replies through app.Server or records
 * through app.Sandbox ahead of the load they are meant for. The list counts rows of two copies,
 * not copies.
 */
namespace Tinglan.Tests;

public sealed class GalleryTests
{
    const string Path = URLPath.OMS_ORDER_SHOW_LIST;

    [Fact]
    public async Task ItPagesOncePastTheEndAndRepeatsAPageThatFailed()
    {
        await using var app = await TestApp.SignedIn();
        var list = (await app.OpenMyTab()).mScrollView_MyCollectionList.scroller;
        app.Server.Forget();

        // The first scroll loses page 2, the second asks for it again, the third asks for page 3
        // and the fourth sends nothing, hence 2, 2, 3 below.
        app.Server.Next(Path).DropsConnection();
        await app.ScrollToEnd(list);
        await app.ScrollToEnd(list);
        Assert.Equal("CollectionGroup_My 8 to 9", list.Cells[0].Node.Name);
        await app.ScrollToEnd(list);
        await app.ScrollToEnd(list);

        Assert.Equal(["2", "2", "3"], app.Server.Requests(Path).Select(request => request["pageNum"]));
        // Adding 1 before halving rounds up: 5 copies need 3 rows.
        Assert.Equal((app.Sandbox.Query<int>("SELECT count(*) FROM copies WHERE ownerId = 1") + 1) / 2, list.Count);
    }

    [Fact]
    public async Task APullEmptiesItUntilTheReplyWhateverThatIs()
    {
        await using var app = await TestApp.SignedIn();
        var gallery = (await app.OpenMyTab()).mScrollView_MyCollectionList;
        // The failure is held back so that the emptied list and the blocked input can be seen
        // first.
        var reply = app.Server.Next(Path).DropsConnection().Holds();

        await app.Drag(gallery.scroller, 400);
        Assert.Equal((0, true, false), (gallery.scroller.Count, gallery.refreshingUI.Active, app.InputIsFree));
        reply.Release();
        await app.Settle();
        Assert.Equal((0, false, true), (gallery.scroller.Count, gallery.refreshingUI.Active, app.InputIsFree));

        await app.Drag(gallery.scroller, 400);
        Assert.Equal(5, gallery.scroller.Count);
    }

    [Fact]
    public async Task ATileShowsItsCopyAndOpensItWhileASpareTileIsNotThere()
    {
        await using var app = await TestApp.SignedIn();
        app.Sandbox.Execute("DELETE FROM copies WHERE ownerId = 1");
        app.Sandbox.Execute("INSERT INTO copies VALUES ('TL1', 1, 3, NULL, 7, 5, '听雨', '0x1', now())");
        var list = (await app.OpenMyTab()).mScrollView_MyCollectionList.scroller;

        // With a single record, the row to jump to would come out as -1.
        await app.ScrollToEnd(list);

        var (tile, spare) = (list.Cells.Single().rowCollections[0], list.Cells[0].rowCollections[1]);
        Assert.Equal(("No.0007", "赠送"), (tile.mText_Sequence.Value, tile.mText_GainSource.Value));
        Assert.True(tile.mImage_Casting.IsOnScreen);
        Assert.NotNull(tile.mRawImage_CollectionPic.Texture);
        // The row keeps its second tile for a lone record, but transparent and deaf to taps.
        Assert.Equal((0, false), (spare.canvasGroup.Alpha, spare.canvasGroup.TakesInput));
        await app.Tap(tile.mButton);
        Assert.True(app.Page<Panel_CollectionDetaill_My>().IsOpen);
    }
}
