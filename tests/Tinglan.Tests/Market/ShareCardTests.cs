/*
 * Checks the share card of the product detail page: when it may open, what the saved picture
 * contains, how a failed save is reported, and that it goes away with its page. Each test opens
 * the page for a product by its id and works the card through its buttons.
 */
namespace Tinglan.Tests;

public sealed class ShareCardTests
{
    [Fact]
    public async Task TheCardWaitsForItsPictureAndIsSavedWithTheMask()
    {
        await using var app = await TestApp.SignedOut();
        var page = await app.Open<Panel_CollectionDetaill>(page => page.InitData(6));
        var card = page.shareCard;
        await app.Tap(page.mButton_Share);
        // The picture isn't there yet, so the first tap only asks for patience and the card stays
        // invisible. The next tap opens it.
        Assert.Equal(("请稍后...", 0), (app.Toasts.Single(), card.cg_SavePic.Alpha));
        await app.Tap(page.mButton_Share);

        await app.Tap(card.mButton_SaveToGallery);

        Assert.Equal(("成功保存到相册", false), (app.Toasts.Single(), card.captureMask.Active));
        var name = page.collectionDetailItem.mText_CollectionName.Value;
        using var saved = SKBitmap.Decode(Path.Combine(app.DataFolder, "汀澜阁", name + ".png"));
        Assert.Equal((432, 936, SKAlphaType.Opaque), (saved.Width, saved.Height, saved.AlphaType));
        // ToHsv gives brightness from 0 to 100. The picture must be visible in the file, while the
        // place of the gold button must be dark.
        Assert.True(BrightnessAt(card.mRawImage_CollectionPic_SavePic) > 25);
        Assert.True(BrightnessAt(card.mButton_SaveToGallery) < 25, "The mask covers the gold button.");

        await app.Tap(card.mButton_CancelSavePic);
        // Closing the card has to let go of the picture.
        Assert.Null(card.mRawImage_CollectionPic_SavePic.Texture);
        await app.Tap(page.mButton_Return);

        // Samples the saved file near a node's right edge. Screen pixels serve as file
        // coordinates, so the file must match the screen's size.
        float BrightnessAt(Node node)
        {
            var pixel = app.Stage.Screen.ToPixels(new(node.Bounds.Right - 40, node.Bounds.MidY));
            saved.GetPixel((int)pixel.X, (int)pixel.Y).ToHsv(out _, out _, out var brightness);
            return brightness;
        }
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, "保存到相册失败")]
    [InlineData(RuntimePlatform.Other, null)]
    public async Task AnAlbumThatCannotBeWrittenIsReportedWhereThereIsOne(RuntimePlatform platform, string? toast)
    {
        await using var app = await TestApp.Prepare();
        // A file under the album's name keeps a folder from being created there, which makes the
        // save fail.
        File.WriteAllText(Path.Combine(app.DataFolder, "汀澜阁"), "a file in the album's place");
        await app.Launch(host: host => host with { Platform = platform });
        var page = await app.Open<Panel_CollectionDetaill>(page => page.InitData(1));
        await app.Tap(page.mButton_Share);

        await app.Tap(page.shareCard.mButton_SaveToGallery);

        // No toast reads as null, which is what the platform without an album expects. More than
        // one would throw.
        Assert.Equal(toast, app.Toasts.SingleOrDefault());
    }

    [Fact]
    public async Task ACardStillFadingInDoesNotOutliveItsPage()
    {
        await using var app = await TestApp.SignedOut();
        var page = await app.Open<Panel_CollectionDetaill>(page => page.InitData(1));
        var share = new Vector2(page.mButton_Share.Bounds.MidX, page.mButton_Share.Bounds.MidY);
        // Raw pointer events and a tenth of a second leave the card halfway through its fade when
        // the page is closed.
        app.Stage.Input.PointerDown(share);
        app.Stage.Input.PointerUp(share);
        await app.Wait(0.1);
        Assert.True(app.Sees("保存到相册"));

        await app.Tap(page.mButton_Return);
        await app.Open<Panel_CollectionDetaill>(page => page.InitData(6));

        Assert.False(app.Sees("保存到相册"));
        await app.Tap(page.mButton_Return);
    }
}
