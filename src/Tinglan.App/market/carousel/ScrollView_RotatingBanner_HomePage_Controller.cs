namespace Tinglan.App;

/// <summary>The banners at the top of the home page. Only its timer moves them, never a drag.</summary>
sealed partial class ScrollView_RotatingBanner_HomePage_Controller(ScrollView_HomePageFront scrollView_HomePageFront)
    : View
{
    public const string DotTemplate = "HomePage/RotatingBannerItem/HomePage_BannerDot";

    const float ShowSeconds = 4;
    const float MoveSeconds = 2;

    /// <summary>Raised when a load has ended, however it did, unless a newer one took its place.</summary>
    public static readonly Signal RefreshCompleted = new();

    readonly List<RotatingBannerData> _data = [];

    /// <summary>The picture of each banner; null where it failed.</summary>
    readonly List<Texture?> bannerTexture = [];

    /// <summary>The banner that the rotation moves to.</summary>
    int currentShowIndex;

    /// <summary>The banner that last came into view.</summary>
    public int currentBannerIndex { get; private set; }

    public IReadOnlyList<Node> mImage_BannerDots => mHomePage_BannerDotsRoot.Children;

    public void LoadRotatingBannerData()
    {
        StopTimer(nameof(StartRotateBanner));
        StopRoutines();
        currentBannerIndex = currentShowIndex = 0;
        _data.Clear();
        ReleasePictures();
        mHomePage_BannerDotsRoot.DestroyChildren();
        ShowBanners();
        Run(Load);
    }

    protected override void Start()
    {
        scrollView_HomePageFront.RefreshHomePage.Subscribe(this, LoadRotatingBannerData);
        scroller.CellShown += (cell, index) =>
        {
            cell.Node.Name = "RotatingBannerItem " + index;
            cell.SetData(_data[index], bannerTexture[index]);
            currentBannerIndex = index;
            Mark(index);
        };
        scroller.CellHidden += cell => cell.ClearData();
        LoadRotatingBannerData();
    }

    protected override void OnDestroy() => ReleasePictures();

    async Task Load()
    {
        foreach (var banner in await FetchBanners())
        {
            bannerTexture.Add(await Pictures.Fetch(banner.pic, Keep.Compressed));
            _data.Add(banner);
            Stage.Templates.Instantiate(DotTemplate, mHomePage_BannerDotsRoot);
        }
        ShowBanners();
        RefreshCompleted.Raise();
        await Wait.NextFrame();
        if (_data.Count > 1)
            StartTimer(nameof(StartRotateBanner), StartRotateBanner, first: ShowSeconds, period: ShowSeconds);
    }

    /// <summary>None after any failure, so that the load still comes to its end and reports it.</summary>
    static async Task<List<RotatingBannerData>> FetchBanners()
    {
        var reply = await Send(
            Request.Get(URLPath.SLIDE_SHOW).Authorize(Credential.None).LogAs("HomePage - RotatingBanner >>>")
        );
        if (reply is { Data: null })
            Log.Info(NetworkTrouble);
        try
        {
            return reply?.Data?.ListOf<RotatingBannerData>("list") ?? [];
        }
        catch (UnreadableReply failure)
        {
            Log.Error(failure.Message);
            return [];
        }
    }

    void ShowBanners()
    {
        scroller.Reload(_data.Count);
        plate.Active = _data.Count == 0;
    }

    void StartRotateBanner()
    {
        Mark((currentShowIndex + 1) % _data.Count);
        scroller.JumpTo(currentShowIndex, MoveSeconds).Eased(Ease.InOutQuart);
    }

    void Mark(int index)
    {
        currentShowIndex = index;
        foreach (var (i, dot) in mImage_BannerDots.Index())
            dot.Fill = i == index ? targetColor : SKColors.White;
    }

    void ReleasePictures()
    {
        bannerTexture.ForEach(texture => texture?.Dispose());
        bannerTexture.Clear();
    }
}
