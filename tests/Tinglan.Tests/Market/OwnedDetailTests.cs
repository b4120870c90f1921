/*
 * Opens the detail page of a copy by several routes: a tap in the gallery, InitDataFromVyoMoment
 * for a copy on a post, InitDataByOrderId and InitData. The route and the server's reply together
 * decide which actions, texts and media appear, and the tests compare these. Special cases are set
 * up before the page opens, by changing the sandbox, queuing a PRODUCT_DETAIL reply or passing an
 * unknown id.
 */
namespace Tinglan.Tests;

public sealed class OwnedDetailTests
{
    [Fact]
    public async Task ACopyFromTheGalleryIsSavedPublishedAndTriedOn()
    {
        await using var app = await TestApp.SignedIn();
        var page = app.Page<Panel_CollectionDetaill_My>();
        await app.Tap(app.Bar.mToggle_My_BottomBar);
        await app.Tap("千里江山 · 青");
        Assert.True(app.Sees("【林间客】") && app.Sees("购买") && app.Sees("0x"));
        Assert.Equal([1, 1, 1], page.mLongPicsRoot.Node.Select(picture => picture.Alpha));
        Assert.Single(app.Server.Requests("/art/archive/"));

        await app.Tap(page.mButton_Share);
        await app.Tap(page.shareCard.mButton_SaveToGallery);
        Assert.True(File.Exists(Path.Combine(app.DataFolder, "汀澜阁", "千里江山 · 青.png")));
        await app.Tap(page.shareCard.mButton_CancelSavePic);

        await app.Tap(page.mButton_PublishTweet);
        Assert.Single(app.All<Image_PublishedCollection>());
        // The publishing page has to go before the detail page can be tapped again.
        app.Page<Panel_PublishShowCircle>().Hide();
        await app.Settle();

        await app.Tap(page.collectionDetailItem_My.mButton);
        // Entering AR destroys the page instead of hiding it, so it cannot be opened again through
        // this reference.
        Assert.True(page.IsDestroyed);
        Assert.NotNull(Pages.GetPanel(PageStatu.ARMain));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public async Task ACopyOnAPostHasNoActionsAndLeadsToAROnlyForItsOwner(int author, bool leadsToAR)
    {
        await using var app = await TestApp.SignedIn();
        // With AR on and video off for all products, the author alone decides the outcome.
        app.Sandbox.Execute("UPDATE products SET isAr = 1, hasVideo = 0");
        // Both queries below share this ending, and its order makes them read the id and the
        // product from the same copy.
        var posted =
            $"FROM copies JOIN postCopies USING (certificateId) WHERE ownerId = {author} ORDER BY certificateId";
        var entry = new CollectionItem_My_Data
        {
            id = app.Sandbox.Query<string>("SELECT certificateId " + posted),
            productId = app.Sandbox.Query<int>("SELECT productId " + posted),
        };

        // Member 1 is the one signed in, so author 1 is the owner and author 2 is somebody else.
        var page = await app.Open<Panel_CollectionDetaill_My>(page => page.InitDataFromVyoMoment(entry, author));

        Assert.Equal((true, leadsToAR), (app.Sees("0x"), app.Sees("AR 体验")));
        Assert.Equal((false, false), (page.mButton_Share.Active, page.mBottomBar.Active));
        await app.Tap(page.collectionDetailItem_My.mButton);
        Assert.Equal(leadsToAR, page.IsDestroyed);
    }

    [Fact]
    public async Task AGiftBeingMintedNamesItsGiverAndPrefersItsVideo()
    {
        await using var app = await TestApp.SignedIn();
        var art = app.Sandbox.ReleaseHost + "/art";
        // The reply offers both a video and a picture; the video plays and the picture's texture
        // stays null.
        app.Server.Next(URLPath.PRODUCT_DETAIL)
            .Succeeds(
                new
                {
                    type = 5,
                    sourceUserName = "青禾",
                    archiveUrl = $"{art}/terms/1.jpg",
                    videoUrl = $"{art}/video/2.mp4",
                    albumPicsFrame = $"{art}/product/1.jpg",
                }
            );

        // The entry has a product but no id, and the order id 7 goes into the query as given.
        var page = await app.Open<Panel_CollectionDetaill_My>(page =>
            page.InitDataByOrderId(new() { productId = 10 }, "7")
        );

        Assert.Equal(
            "?orderId=7&productId=10&jumpType=1&userId=1",
            app.Server.Last(URLPath.PRODUCT_DETAIL).Address.Query
        );
        var media = page.collectionDetailItem_My.media;
        Assert.Equal(
            (true, true, null),
            (app.Sees("青禾赠送"), media.player.IsPlaying, media.mRawImage_CollectionPic.Texture)
        );
        // Although the reply has an archive address, the one long picture shows the waiting
        // texture.
        Assert.Same(page.tex_WaittingArchive, page.mLongPicsRoot.Node.Cast<Picture>().Single().Texture);
        await app.Tap(page.mButton_Return);
        Assert.Equal((false, 0), (media.player.IsPlaying, page.mLongPicsRoot.Node.Children.Count));
    }

    [Fact]
    public async Task AMissingCopyIsReportedExceptFromANotice()
    {
        await using var app = await TestApp.SignedIn();
        var unknown = new CollectionItem_My_Data { id = "TL0", productId = 1 };
        var page = await app.Open<Panel_CollectionDetaill_My>(page => page.InitDataByOrderId(unknown, "0"));
        // Without loaded data publishing does nothing, whereas sharing, further down, answers with
        // a toast.
        await app.Tap(page.mButton_PublishTweet);
        Assert.Equal((0, false), (app.Toasts.Count, app.Page<Panel_PublishShowCircle>().IsOpen));
        await app.Tap(page.mButton_Return);

        // The same unknown id is reported on this route, while InitDataByOrderId above stayed
        // silent.
        await app.Open<Panel_CollectionDetaill_My>(page => page.InitData(unknown));
        Assert.Equal([NetworkTrouble], app.Toasts);
        await app.Tap(page.mButton_Share);
        Assert.Equal(["请稍后..."], app.Toasts);
    }
}
