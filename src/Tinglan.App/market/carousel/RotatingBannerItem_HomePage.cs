namespace Tinglan.App;

/// <summary>A cell of the carousel.</summary>
sealed partial class RotatingBannerItem_HomePage : View
{
    public RotatingBannerData? rotatingBannerData { get; private set; }

    /// <param name="pic">Null for a banner whose picture failed; it can be tapped all the same.</param>
    public void SetData(RotatingBannerData _rotatingBannerData, Texture? pic)
    {
        if (rotatingBannerData != _rotatingBannerData)
            (rotatingBannerData, rawImage.Texture, rawImage.Alpha) = (_rotatingBannerData, pic, 1);
    }

    public void ClearData()
    {
        rotatingBannerData = null;
        rawImage.Clear();
    }

    protected override void Start() => mButton.Clicked += OnBannerClicked;

    void OnBannerClicked()
    {
        if (rotatingBannerData?.url is { Length: > 0 } url)
            Open<Panel_BannerAds>(page => page.InitData(url));
    }
}
