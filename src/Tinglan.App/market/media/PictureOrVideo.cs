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
                this.LoadPicture(mRawImage_CollectionPic, address, FadeTime, keep, pictureShown);
                break;
            case "mp4":
                Play(address);
                break;
        }
    }

    public void Play(string address)
    {
        mRawImage_CollectionPic.Clear();
        if (WebAddress.TryParse(address, out var video))
            player.Open(video);
        else
            Log.Error("Not a web address: " + address);
    }

    public void Clear()
    {
        StopRoutines();
        player.Close();
        mRawImage_CollectionPic.Clear();
        collectionDisplay.Clear();
    }

    protected override void Awake()
    {
        player.BufferingFinished += player.Play;
        player.FirstFrameReady += () =>
        {
            collectionDisplay.FadeTo(1, FadeTime);
            player.SeekToFirstFrame();
        };
    }
}
