namespace Tinglan.App;

/// <summary>The advertisement behind a banner: long pictures as wide as the screen.</summary>
sealed partial class Panel_BannerAds() : UIPanel(PageStatu.BannerAds)
{
    /// <param name="url">The pictures' addresses, separated by commas.</param>
    public void InitData(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
            Toast("广告地址无效");
        else
            tex_adsList.Show(url);
    }

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += ClosePanel;
    }

    void ClosePanel() => Hide(completeCallBack: ClearData);

    void ClearData() => tex_adsList.Clear();
}
