namespace Tinglan.App;

/// <summary>The head of both detail pages: it shows an address as a picture or plays it as a video, by its ending.</summary>
sealed partial class PictureOrVideo(Keep keep) : View
{
    const float FadeTime = 0.3f;

    /// <summary>Only "jpg", "png" and "mp4" count, in small letters; any other address shows nothing.</summary>
    public void Show(string? address, Action<Texture> pictureShown)
    {
        switch (address?.Split('.')[^1])
        {
            case "jpg" or "png":
                collectionDisplay.Clear();
                Run(() => ShowPicture(address, pictureShown));
                break;
            case "mp4":
                Play(address);
                break;
        }
    }

    public void Play(string address)
    {
        mRawImage_CollectionPic.Clear();
        if (!WebAddress.TryParse(address, out var video))
        {
            Log.Error("Not a web address: " + address);
            return;
        }
        spinner.Active = true;
        player.Open(video);
    }

    public void Clear()
    {
        StopRoutines();
        player.Close();
        spinner.Active = false;
        mRawImage_CollectionPic.Clear();
        collectionDisplay.Clear();
    }

    protected override void Awake()
    {
        player.BufferingFinished += player.Play;
        player.OpeningFailed += () => spinner.Active = false;
        player.FirstFrameReady += () =>
        {
            spinner.Active = false;
            collectionDisplay.FadeTo(1, FadeTime);
            player.SeekToFirstFrame();
        };
    }

    async Task ShowPicture(string address, Action<Texture> shown)
    {
        spinner.Active = true;
        using var picture = await Pictures.Fetch(address, keep);
        spinner.Active = false;
        if (picture is null)
            return;
        mRawImage_CollectionPic.Texture = picture;
        mRawImage_CollectionPic.FadeTo(1, FadeTime);
        shown(picture);
    }
}
