/*
 * Opens the product detail page, and in the last test the banner page, and checks what is shown
 * and what is given up on closing. A page is used again for the next product, so tests open a
 * second one on it to find leftovers of the first. Held, lost and made-up replies are queued on
 * app.Server before the page that asks for them opens.
 */
namespace Tinglan.Tests;

public sealed class ProductDetailTests
{
    [Fact]
    public async Task APresaleCountsDownToTheBuyStateAndNotOnIntoTheNextProduct()
    {
        await using var app = await TestApp.SignedOut();
        // Product 4 goes on sale 120 s after the start: 115 + 1 leaves the 4 shown, and the next
        // wait uses them up.
        app.Time.Advance(115);
        var page = await app.Open<Panel_CollectionDetaill>(page => page.InitData(4));
        await app.Wait(1);
        Assert.Equal(("00 : 00 : 04", false), (page.mText_PresaleTime.Value, app.Sees("立即购买")));

        await app.Wait(4);
        Assert.Equal([false, true, false, false], page.sellStatus.Select(view => view.Active));

        await app.Tap(page.mButton_Return);
        await app.Open<Panel_CollectionDetaill>(page => page.InitData(7));
        Assert.True(app.Sees("即将开售"));
        await app.Tap(page.mButton_Return);
        await app.Open<Panel_CollectionDetaill>(page => page.InitData(18));
        // A countdown left over from an earlier product would overwrite the date within these two
        // seconds.
        await app.Wait(2);
        Assert.True(app.Sees("2026-05-25 20:00:00"));
    }

    [Fact]
    public async Task OnlyTheEndingDecidesBetweenPictureAndVideoAndClosingFreesBoth()
    {
        await using var app = await TestApp.SignedOut();
        var (page, art) = (app.Page<Panel_CollectionDetaill>(), app.Sandbox.ReleaseHost + "/art");
        var media = page.collectionDetailItem.media;
        (string? Address, float Picture, float Video)[] cases =
        [
            ($"{art}/video/2.mp4", 0, 1),
            ($"{art}/product/1.jpg", 1, 0),
            ($"{art}/label/1.png", 1, 0),
            ($"{art}/product/1.JPG", 0, 0),
            ($"{art}/product/999.jpg", 0, 0),
            ($"{art}/video/999.mp4", 0, 0),
            ("file:///tmp/clip.mp4", 0, 0),
            (null, 0, 0),
        ];
        // The ending in capitals, the missing files, the file address and null leave both alphas
        // at 0, yet the spinner must have stopped for them too.
        foreach (var (albumPicsFrame, picture, video) in cases)
        {
            app.Server.Next(URLPath.PRODUCT_DETAIL).Succeeds(new { albumPicsFrame });
            await app.Open<Panel_CollectionDetaill>(page => page.InitData(1));
            Assert.Equal((picture, video), (media.mRawImage_CollectionPic.Alpha, media.collectionDisplay.Alpha));
            Assert.Equal((video == 1, false), (media.player.IsPlaying, media.spinner.Active));

            // Taken before closing, to be checked for release afterwards. It is null where nothing
            // loaded, and the pattern below lets null pass.
            var shown = media.mRawImage_CollectionPic.Texture ?? media.collectionDisplay.Texture;
            await app.Tap(page.mButton_Return);
            Assert.Equal((false, false), (media.player.IsPlaying, shown is { IsFreed: false }));
        }

        // Holding the video keeps the spinner up; closing must end it though no reply has come.
        app.Server.Next("/art/video/").Holds();
        await app.Open<Panel_CollectionDetaill>(page => page.InitData(2));
        Assert.True(media.spinner.IsOnScreen);
        await app.Tap(page.mButton_Return);
        Assert.False(media.spinner.Active);
    }

    [Fact]
    public async Task NothingOfTheLastProductShowsWhenTheNextFailsToLoad()
    {
        await using var app = await TestApp.SignedOut();
        var page = await app.Open<Panel_CollectionDetaill>(page => page.InitData(6));
        var name = page.collectionDetailItem.mText_CollectionName.Value;
        Assert.Equal([1000, 1000], page.mLongPicsRoot.Node.Select(picture => picture.Size.X));
        Assert.Equal((false, 1), (page.mRawImage_descriptionUrl.Active, page.mRawImage_issuerUrl.Alpha));
        await app.Tap(page.mButton_Return);

        // There is no product 999, so a name or price still visible would be from product 6.
        await app.Open<Panel_CollectionDetaill>(page => page.InitData(999));
        Assert.Equal((false, false, true), (app.Sees(name), app.Sees("￥"), app.InputIsFree));
        await app.Tap(page.mButton_Share);
        Assert.Equal(["请稍后..."], app.Toasts);
        await app.Tap(page.mButton_Return);

        app.Server.Next("/art/issuer/").DropsConnection();
        await app.Open<Panel_CollectionDetaill>(page => page.InitData(1));
        // Product 6 left an issuer picture on this page, which must not stay when the new one is
        // lost.
        Assert.Null(page.mRawImage_issuerUrl.Texture);
    }

    [Fact]
    public async Task TheBuyButtonAsksForFramesOnlyWhileItIsOnScreen()
    {
        await using var app = await TestApp.SignedIn();
        var detail = await app.Open<Panel_CollectionDetaill>(page => page.InitData(1));
        Assert.True(FrameIsDrawn());

        await app.Tap(detail.mButton_Give);
        Assert.False(FrameIsDrawn());

        // Within one cycle of the light.
        bool FrameIsDrawn()
        {
            var isDrawn = false;
            // Eight steps of 0.5 s make the 4 s of a full cycle, so a pass of the light cannot
            // fall outside them.
            for (var step = 0; step < 8; step++)
                app.Stage.Step(0.5, () => isDrawn = true);
            return isDrawn;
        }
    }

    [Fact]
    public async Task ABannersPicturesKeepTheirOrderAndEndWithThePage()
    {
        await using var app = await TestApp.SignedOut();
        var art = app.Sandbox.ReleaseHost + "/art";
        var late = app.Server.Next("/art/poster/").Holds();
        // The product picture arrives before the held poster, yet the poster keeps the first
        // place. The trailing comma adds a third entry without a picture, which has height 0.
        var page = await app.Open<Panel_BannerAds>(page => page.InitData($"{art}/poster/1.jpg,{art}/product/1.jpg,"));
        late.Release();
        await app.Settle();
        Assert.Equal(
            [new(1080, 1350), new(1080, 1080), new Vector2(1080, 0)],
            page.tex_adsList.Node.Select(picture => picture.Size)
        );
        await app.Tap(page.mButton_Return);

        app.Server.Next("/art/poster/").Holds();
        await app.Open<Panel_BannerAds>(page => page.InitData($"{art}/poster/2.jpg"));
        await app.Tap(page.mButton_Return);
        await app.Open<Panel_BannerAds>(page => page.InitData(" "));
        Assert.Equal(["广告地址无效"], app.Toasts);
        // The second poster request was not released by the test, so Held at 0 shows that closing
        // the page gave it up.
        Assert.Equal((0, 0), (app.Server.Held, page.tex_adsList.Node.Children.Count));
    }
}
