/*
 * Opens a web page by its type: Open brings up the panel and InitPanel looks up title and address,
 * then loads them into a new WebPane. The return button and a "back" message from the page both
 * end in Close, which destroys the pane.
 */
namespace Tinglan.App;

/// <summary>Shows one page of the service's web host, in a web view that lasts from the opening to the closing.</summary>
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

    WebPane? pane;

    public static void Open(WebType webType) => Open<Panel_CommonWebView>(page => page.InitPanel(webType));

    public void InitPanel(WebType webType)
    {
        // A type without a page leaves the title and any present pane untouched.
        if (WebPages.Of(webType) is not var (title, address))
            return;
        mText_Title.Value = title;
        pane?.Close();
        pane = WebPane.CreateUnder(webViewRoot);
        // Just these two pages can close the panel by posting a message such as {"type":"back"}.
        if (webType is WebType.Feedback or WebType.ShippingAddress)
            pane.webView.MessagePosted += OnMessagePosted;
        pane.Load(address);
    }

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += Close;
    }

    void OnMessagePosted(string text)
    {
        if (Json.TryParse(text)?.Text("type") == "back")
            Close();
    }

    void Close()
    {
        pane?.Close();
        pane = null;
        Hide();
    }
}
