namespace Tinglan.App;

/// <summary>A collectible's name and picture over its detail page, to be saved to the album as a screenshot.</summary>
sealed partial class ShareCard : View
{
    const string PleaseWait = "请稍后...";

    /// <summary>The answer to the share button of a page whose detail has not arrived.</summary>
    public static void AskToWait() => Toast(PleaseWait);

    /// <summary>The card opens only with its picture at hand; otherwise that is fetched for the next tap.</summary>
    public void Share(string? name, string? albumPics)
    {
        var isCached = TextureCache.Instance.InCache(albumPics);
        this.LoadPicture(mRawImage_CollectionPic_SavePic, albumPics, fade: 0.3f, Keep.Cached);
        if (!isCached)
        {
            AskToWait();
            Log.Info(" 页面还没加载完 ");
            return;
        }
        mText_CollectionName_SavePic.Value = name;
        cg_SavePic.FadeIn(0.3f).Eased(Ease.Linear);
    }

    /// <summary>Ends what the card is doing as its page closes, which it can while the card is still fading in.</summary>
    public void Abandon()
    {
        StopRoutines();
        OnCancelSavePicButtonClicked();
    }

    protected override void Awake()
    {
        mButton_CancelSavePic.Clicked += OnCancelSavePicButtonClicked;
        mButton_SaveToGallery.Clicked += () => Run(OnSaveToGalleryButtonClicked);
    }

    void OnCancelSavePicButtonClicked()
    {
        var fade = cg_SavePic.FadeOut(0.2f).Eased(Ease.Linear);
        fade.OnComplete(() =>
        {
            if (!fade.Superseded)
                (mText_CollectionName_SavePic.Value, mRawImage_CollectionPic_SavePic.Texture) = ("", null);
        });
    }

    async Task OnSaveToGalleryButtonClicked()
    {
        var (album, fileName) = (Host.Album, mText_CollectionName_SavePic.Value + ".png");
        var png = await CaptureScreen();
        if (Host.Platform is not (RuntimePlatform.Android or RuntimePlatform.IPhone))
            return;
        var path = await Wait.Background(_ => Task.FromResult(album.Save(png, TinglanApp.Title, fileName)));
        Log.Info(path is null ? " >>>　保存图片　失败" : " >>>　保存图片　成功");
        Toast(path is null ? "保存到相册失败" : "成功保存到相册");
    }

    async Task<byte[]> CaptureScreen()
    {
        SKImage frame;
        captureMask.Active = true;
        try
        {
            await Wait.EndOfFrame();
            frame = Stage.Screen.Capture();
        }
        finally
        {
            captureMask.Active = false;
        }
        return await Wait.Background(_ =>
        {
            using (frame)
            using (var png = frame.Encode())
                return Task.FromResult(png.ToArray());
        });
    }
}
