/*
 * Runs the publishing page and its collectible picker through the app's own input, against a
 * sandbox whose database is then queried. The tests cover the limit of nine and what gets stored,
 * a post the server turns down, and a list reply that arrives after the picker has closed. Each
 * test signs in to its own app. Taps wait out earlier toasts first, so an exact toast list after a
 * tap holds only what that tap caused.
 */
namespace Tinglan.Tests;

public sealed class PublishingTests
{
    [Fact]
    public async Task UpToNineCollectiblesGoIntoAPost()
    {
        await using var app = await TestApp.SignedIn();
        var (page, selection) = (await OpenPublishing(app), app.Page<Panel_SelectCollections>());
        await app.Tap(page.mButton_Publish);
        Assert.Equal(["内容不能为空"], app.Toasts);
        // Quotes, a line break and a backslash would show a fault in escaping when the stored text
        // is compared below.
        await app.Type(page.mInputField, "他说：\"好看\"\n\\完");
        await app.Tap(page.mButton_Publish);
        Assert.Equal(["藏品不能为空"], app.Toasts);

        await app.Tap("添加藏品");
        var tiles = app.All<Image_Collections>();
        // The ninth tap itself raises the toast, since each tap waits for older ones to go. The
        // tenth tile is then tapped to show that the count stays at 9.
        foreach (var tile in tiles.Take(9))
            await app.Tap(tile.m_Toggle);
        Assert.Contains("已达到最大选择数9", app.Toasts);
        await app.Tap(tiles[9].m_Toggle);
        await app.Tap(selection.mButton_Confirm);
        Assert.Equal(9, app.All<Image_PublishedCollection>().Count);

        // A full choice greys the others from the start, without a toast; freeing one frees them all. Confirming
        // it again replaces tiles that show the same collectibles, and must keep all of them in the post.
        await app.Tap("添加藏品");
        var reopened = app.All<Image_Collections>();
        Assert.Empty(app.Toasts);
        // Chosen tiles stay enabled so that they can be switched off, while the rest are locked.
        Assert.All(reopened, tile => Assert.Equal(tile.m_Toggle.IsOn, tile.m_Toggle.Enabled));
        var first = reopened.First(tile => tile.m_Toggle.IsOn).m_Toggle;
        await app.Tap(first);
        Assert.All(reopened, tile => Assert.True(tile.m_Toggle.Enabled));
        await app.Tap(first);
        await app.Tap(selection.mButton_Confirm);
        Assert.Equal(9, app.All<Image_PublishedCollection>().Count);

        await app.Tap(app.All<Image_PublishedCollection>()[0].mButton_CancelPublish);
        await app.Tap("添加藏品");
        Assert.Equal(8, app.All<Image_Collections>().Count(tile => tile.m_Toggle.IsOn));
        // Leaving by Return must discard this flip. Had it been kept, the post would hold 7 or 9
        // copies instead of 8.
        await app.Tap(app.All<Image_Collections>()[1].m_Toggle);
        await app.Tap(selection.mButton_Return);
        await app.Tap(page.mButton_Publish);

        Assert.Equal(["发布炫圈成功"], app.Toasts);
        Assert.Equal("他说：\"好看\"\n\\完", app.Sandbox.Query<string>("SELECT content FROM posts ORDER BY id DESC"));
        Assert.Equal(
            8,
            app.Sandbox.Query<int>("SELECT count(*) FROM postCopies WHERE postId = (SELECT max(id) FROM posts)")
        );
        Assert.Equal((false, ""), (page.IsOpen, page.mInputField.Value));
        Assert.Equal("他说：\"好看\"\n\\完", app.Cards[0].mText_Content.Value);
    }

    [Fact]
    public async Task ARefusedPostStaysUntilLeavingIsConfirmed()
    {
        await using var app = await TestApp.SignedIn();
        var foreign = app.Sandbox.Query<string>("SELECT certificateId FROM copies WHERE ownerId = 2");
        var page = await app.Open<Panel_PublishShowCircle>(p =>
            p.ShowSelectedCollections(new CollectionDetailData_My { certificateId = foreign })
        );
        // A collectible handed in by the caller is fixed: it cannot be removed, and no tile offers
        // to add more.
        Assert.False(Assert.Single(app.All<Image_PublishedCollection>()).mButton_CancelPublish.Active);
        Assert.Empty(app.All<Image_UploadCollection>());

        await app.Type(page.mInputField, "不是我的");
        await app.Tap(page.mButton_Publish);
        Assert.Equal(["只能发布自己的藏品"], app.Toasts);

        await app.Tap(page.mButton_Return);
        await app.Tap(page.mButton_Cancel);
        Assert.Equal((true, "不是我的"), (page.IsOpen, page.mInputField.Value));

        await app.Tap(page.mButton_Return);
        await app.Tap(page.mButton_Confirm);
        Assert.Equal((false, "", 0), (page.IsOpen, page.mInputField.Value, app.All<Image_PublishedCollection>().Count));
    }

    [Fact]
    public async Task AReplyThatComesAfterTheSelectionClosedIsDropped()
    {
        await using var app = await TestApp.SignedIn();
        await OpenPublishing(app);
        // Set before the tap, because a script only applies to requests sent after it.
        var late = app.Server.Next(URLPath.GET_COLLECTION_BY_MEMBER_ID).Holds();
        await app.Tap("添加藏品");

        await app.Tap(app.Page<Panel_SelectCollections>().mButton_Return);
        late.Release();
        // Lets the app handle the released reply; without this the check below would pass too
        // early.
        await app.Settle();

        Assert.Empty(app.All<Image_Collections>());
    }

    static async Task<Panel_PublishShowCircle> OpenPublishing(TestApp app)
    {
        await app.Tap(app.Bar.mToggle_VyoMoments_BottomBar);
        await app.Tap(app.Bar.mButton_PublishTweet);
        return app.Page<Panel_PublishShowCircle>();
    }
}
