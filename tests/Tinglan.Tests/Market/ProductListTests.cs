/*
 * Runs the whole app against a scripted server and judges the home page's product list by the
 * requests the server saw and the text its cells show. A scripted reply has to be in place before
 * the action that sends its request, so a test that bends the first load prepares the app, scripts
 * the server and only then launches. Reading flattens a cell into one string joined by '|', with
 * the sale badge in front, and Asked flattens the list requests into type/page pairs. Time moves
 * only as the tests let it, which makes countdowns exact.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Tinglan.Tests;

public sealed class ProductListTests
{
    [Fact]
    public async Task PagesComeInOrderUntilTheEmptyOneAndALostPageIsAskedForAgain()
    {
        await using var app = await TestApp.SignedOut();
        await app.ScrollBannerAway();

        // This hits the request for page 2, since page 1 was fetched during launch.
        app.Server.Next(URLPath.COLLECTION_LIST).DropsConnection();
        await app.ScrollToEnd(app.ProductList);
        // A lost page must not count as loaded, so this scroll asks for page 2 again instead of
        // page 3.
        await app.ScrollToEnd(app.ProductList);
        Assert.Equal("CollectionItem 4", app.FirstCell.Node.Name);
        // Four scrolls bring only two more requests: page 3 completes the 13 products, page 4
        // comes back empty, and from then on reaching the end asks for nothing.
        for (var turn = 0; turn < 4; turn++)
            await app.ScrollToEnd(app.ProductList);

        Assert.Equal(["0/1", "0/2", "0/2", "0/3", "0/4"], Asked(app));
        Assert.Equal(Enumerable.Range(1, 13), app.Home.Products.Records.Select(record => record.id));
        Assert.Equal((app.ProductList.EndPosition, true), (app.ProductList.Position, app.InputIsFree));
    }

    [Fact]
    public async Task ARefusedPageEndsPagingUntilAnotherTabIsChosen()
    {
        await using var app = await TestApp.SignedOut();
        var tabs = app.Home.Tabs;
        await app.ScrollBannerAway();

        app.Server.Next(URLPath.COLLECTION_LIST).Refuses(500);
        await app.ScrollToEnd(app.ProductList);
        // A refusal, unlike a dropped connection, ends paging, so this scroll sends nothing and
        // 0/2 appears once.
        await app.ScrollToEnd(app.ProductList);
        await app.Tap(tabs.mToggle_Pre);
        // The tab is already chosen, so the second tap sends no request and 1/1 appears once.
        await app.Tap(tabs.mToggle_Pre);
        await app.ScrollToEnd(app.ProductList);
        // A successful reply without data has to leave an empty list and add no toast to the one
        // already shown.
        app.Server.Next(URLPath.COLLECTION_LIST).Succeeds(null);
        await app.Tap(tabs.mToggle_Last);

        Assert.Equal(["0/1", "0/2", "1/1", "1/2", "2/1"], Asked(app));
        Assert.Equal([NetworkTrouble], app.Toasts);
        Assert.Empty(app.ProductList.Cells);
        Assert.Equal((true, false), (tabs.mToggle_Pre_Text.Active, tabs.mToggle_Last_Text.Active));
    }

    [Theory]
    [InlineData("tab")]
    [InlineData("refresh")]
    [InlineData("next page")]
    public async Task ARejectedTokenReloadsTheListWithoutItAndSigningInReloadsItAgain(string load)
    {
        await using var app = await TestApp.SignedIn();
        if (load != "refresh")
            await app.ScrollBannerAway();

        // The launch used up the first list request, so the rejection meets the one caused by the
        // load under test.
        app.Server.Next(URLPath.COLLECTION_LIST).Refuses(401, "登录已过期");
        await (
            load switch
            {
                "tab" => app.Tap(app.Home.Tabs.mToggle_Pre),
                "refresh" => app.PullToRefresh(),
                _ => app.ScrollToEnd(app.ProductList),
            }
        );
        Assert.Equal(["登录已过期"], app.Toasts);
        await app.SignIn(SandboxServer.DemoPhone);

        // Skips the launch's request and the rejected one. What remains must be exactly two loads
        // of page 1, the first without a token and the second with the new one, even where page 2
        // was the one rejected.
        var lastTwo = app.Server.Requests(URLPath.COLLECTION_LIST).Skip(2);
        Assert.Equal(
            [("1", false), ("1", true)],
            lastTwo.Select(seen => (seen["pageNum"], seen.Authorization != null))
        );
        // Five records are one page, so each reload replaced the list; appending would have left
        // ten.
        Assert.Equal((5, false), (app.Home.Products.Records.Count, app.Sees("正在刷新")));
    }

    [Fact]
    public async Task RecycledCellsShowEverySaleStateAndNothingOfTheProductBefore()
    {
        await using var app = await TestApp.SignedOut();
        await app.ScrollBannerAway();
        var seen = new List<string>();

        // Going through the products in order makes the same few cells show one after another, so
        // anything a cell fails to hide or reset turns up in a later reading.
        for (var id = 1; id <= 9; id++)
        {
            await ScrollTo(id);
            seen.Add(Reading(app.FirstCell));
        }
        await app.Tap(app.Home.Tabs.mToggle_Pre);
        await ScrollTo(3);

        // Index 0 is product 1. Product 3 at index 2 is free and has no AR or SSR mark, so its
        // reading would betray a price or mark left from an earlier product.
        Assert.Equal("热卖中|AR|千里江山 · 青|￥39.9|SSR|限量 2000 份|汀澜美术馆|128|3402", seen[0]);
        Assert.Equal("免费领取|湘妃泪|限量 8000 份|听松书院|322|5864", seen[2]);
        Assert.StartsWith("今日已停售|", seen[4]);
        Assert.StartsWith("已停售|", seen[8]);
        Assert.StartsWith("敬请期待 05.23 20:00 开售|", Reading(app.FirstCell));
        // Two cells exist, in no fixed order, hence the sorting. Tags kept from earlier products
        // would raise these counts.
        Assert.Equal([3, 2], app.ProductList.Cells.Select(cell => cell.mTagsRoot.tagGOs.Count).Order().Reverse());

        // Brings the product at a place, counted from 1, to the top of the view. Cells are 1200
        // apart, so place 3 belongs at position 2400.
        async Task ScrollTo(int place)
        {
            // The last loaded product needs the next page too: with five loaded, place 5 already
            // triggers this. The distance below is computed afterwards because loading moves the
            // position.
            if (place > app.ProductList.Count - 1)
                await app.ScrollToEnd(app.ProductList);
            await app.Wheel(app.ProductList, (place - 1) * 1200 - app.ProductList.Position);
        }
    }

    [Fact]
    public async Task ACountdownTurnsIntoTheSaleAndEndsWithItsProductLeavingTheCell()
    {
        await using var app = await TestApp.Prepare();
        // The reply puts the server's clock five seconds before the opening, so one second after
        // launch four are left and after five the sale is on.
        app.Server.Always(URLPath.PRODUCT_DETAIL)
            .Succeeds(
                new
                {
                    nowTime = "2026-05-20 09:59:55",
                    startTime = "10:00:00",
                    endTime = "22:00:00",
                }
            );
        await app.Launch();
        var cell = app.FirstCell;

        await app.Wait(1);
        Assert.StartsWith("即将开售 00:00:04|", Reading(cell));
        await app.Wait(4);
        Assert.StartsWith("热卖中|", Reading(cell));

        await app.PullToRefresh();
        app.Server.Next(URLPath.COLLECTION_LIST).Succeeds(new { list = new[] { new { sell = "0" } } });
        await app.Tap(app.Home.Tabs.mToggle_Last);
        // Six seconds outlast the five-second countdown. One still running for the product before
        // would have turned this badge into a sale by now.
        await app.Wait(6);
        Assert.StartsWith("今日已停售|", Reading(app.FirstCell));
    }

    [Theory]
    [InlineData("presale that the server opens")]
    [InlineData("sale with daily hours")]
    public async Task ACellShownAgainShowsWhatTheDetailShowsWhileItCountsDownAndAfter(string product)
    {
        await using var app = await TestApp.Prepare();
        var presale = product.StartsWith("presale");
        if (!presale)
            app.Server.Always(URLPath.PRODUCT_DETAIL).Alters(body => WithHours(body, "09:02:00", "22:00:00"));
        await app.Launch();
        if (presale)
            await app.Tap(app.Home.Tabs.mToggle_Pre);
        await app.ScrollBannerAway();
        var id = app.Home.Products.Records[0].id;

        // The two moments lie on either side of the opening at 09:02:00: one minute before it and
        // half a minute after it.
        foreach (var (moment, expected) in new[] { ("09:01:00", "即将开售"), ("09:02:30", "热卖中") })
        {
            // The wait is measured from the clock as it stands, because the first round has itself
            // spent time before the second begins.
            await app.Wait(
                (TimeOnly.Parse(moment) - TimeOnly.FromDateTime(app.Time.GetUtcNow().DateTime)).TotalSeconds
            );
            Assert.Equal(expected, Sale(app.FirstCell).State);

            // Four cells further on, the cell has been handed to another product, so coming back
            // has to rebuild the state instead of keeping what was there.
            await app.Wheel(app.ProductList, 4 * 1200);
            Assert.DoesNotContain(app.ProductList.Cells, cell => cell.mCollectionInfoData?.id == id);
            await app.Wheel(app.ProductList, -app.ProductList.Position);
            var cell = app.FirstCell;
            await app.Tap(cell.mButton);
            var page = app.Page<Panel_CollectionDetaill>();
            await app.Wait(1.5);
            var shown = Sale(cell);
            // Reads the detail page in the same form as the cell. An unexpected view, or a
            // countdown that doesn't match the pattern, becomes a descriptive text that fails the
            // comparison and shows what was there.
            var detail = Array.FindIndex(page.sellStatus, view => view.Active) switch
            {
                1 => ("热卖中", 0),
                2
                    when Regex.Match(page.mText_PresaleTime.Value, @"^(\d\d) : (\d\d) : (\d\d)$")
                        is { Success: true } time => ("即将开售", Seconds(time)),
                var other => ($"entry {other} {page.mText_PresaleTime.Value}", 0),
            };
            await app.Tap(page.mButton_Return);

            Assert.Equal((expected, expected), (shown.State, detail.Item1));
            // Cell and page may tick at slightly different instants, so one second of difference
            // is allowed.
            Assert.InRange(shown.SecondsLeft - detail.Item2, -1, 1);
        }

        // Splits a countdown badge into state and seconds, so 即将开售 00:01:30 gives 90. Any other
        // badge is returned whole with zero seconds.
        static (string State, int SecondsLeft) Sale(CollectionItem cell) =>
            Reading(cell).Split('|')[0] is var badge
            && Regex.Match(badge, @"^即将开售 (\d\d):(\d\d):(\d\d)$") is { Success: true } time
                ? ("即将开售", Seconds(time))
                : (badge, 0);

        static int Seconds(Match time) =>
            int.Parse(time.Groups[1].Value) * 3600
            + int.Parse(time.Groups[2].Value) * 60
            + int.Parse(time.Groups[3].Value);
    }

    /// <summary>
    /// Puts daily hours into a real detail reply and leaves its other fields alone. The reply must
    /// have a data object.
    /// </summary>
    static byte[] WithHours(byte[] body, string start, string end)
    {
        var reply = System.Text.Json.Nodes.JsonNode.Parse(body)!;
        (reply["data"]!["startTime"], reply["data"]!["endTime"]) = (start, end);
        return Encoding.UTF8.GetBytes(reply.ToJsonString());
    }

    [Fact]
    public async Task TheHeartAndTheCountFollowTheServerThroughFailuresAndDoubleTaps()
    {
        await using var app = await TestApp.SignedOut();
        await app.Tap(app.FirstCell.mToggle_Like);
        // Signed out, the tap must change nothing and send no like.
        Assert.Equal((false, "128"), Like());
        Assert.Empty(app.Server.Requests(URLPath.PRODUCT_LIKE));
        await app.SignIn(SandboxServer.DemoPhone);

        app.Server.Next(URLPath.PRODUCT_LIKE).DropsConnection();
        await app.Tap(app.FirstCell.mToggle_Like);
        // The like never reached an answer, so heart and count have to be back where they were.
        Assert.Equal((false, "128"), Like());

        var held = app.Server.Next(URLPath.PRODUCT_LIKE).Holds();
        await app.Tap(app.FirstCell.mToggle_Like);
        // This tap lands while the first one's answer is held back. It must not undo the like, so
        // the result is 129 and not 128.
        await app.Tap(app.FirstCell.mToggle_Like);
        held.Release();
        await app.Settle();
        Assert.Equal((true, "129"), Like());

        await app.ScrollBannerAway();
        // Scrolls the list away and back, so the cell is shown again and must still know the like.
        await app.Wheel(app.Home, 3000);
        await app.Wheel(app.Home, -4000);
        Assert.Equal((true, "129"), Like());
        await app.PullToRefresh();
        Assert.Equal((true, "129"), Like());

        await app.Tap(app.FirstCell.mToggle_Like);
        Assert.Equal((false, "128"), Like());
        Assert.Equal(0, app.Sandbox.Query<int>("SELECT count(*) FROM productLikes"));

        (bool, string) Like() => (app.FirstCell.mToggle_Like.IsOn, app.FirstCell.mText_LikeCount.Value);
    }

    /// <summary>The list requests so far, each as its type and page.</summary>
    static IEnumerable<string> Asked(TestApp app) =>
        app.Server.Requests(URLPath.COLLECTION_LIST).Select(seen => $"{seen["type"]}/{seen["pageNum"]}");

    /// <summary>
    /// Hidden and empty texts are left out, so the string holds what a user could read, in tree
    /// order.
    /// </summary>
    static string Reading(CollectionItem cell) =>
        string.Join(
            '|',
            cell.Node.Subtree().OfType<Text>().Where(text => text.IsLive && text.Value != "").Select(text => text.Value)
        );
}
