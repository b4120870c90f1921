namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_CommonWebView() : UIPanel(PageStatu.CommonWebView)
{
    public enum WebType
    {
        PrivacyPolicy,
        AboutUs,
        UserAgreement,
        CancellationAgreement,
        ContactService,
        Feedback,
        ShippingAddress,
    }

    public static void Open(WebType webType) => Shell.Open<Panel_CommonWebView>(page => page.InitPanel(webType));

    public void InitPanel(WebType webType) { }

    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("", out mButton_Return, new Node());
}
