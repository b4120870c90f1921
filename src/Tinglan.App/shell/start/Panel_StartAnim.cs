using static Tinglan.App.Panel_CommonWebView;

namespace Tinglan.App;

/// <summary>The way into the app. This file holds the splash and the consent; the other the check for a newer version.</summary>
sealed partial class Panel_StartAnim : View
{
    public const string IS_AGREE_ON_START = "isAgreeOnStart";

    const float videoWidth = 750;
    const float PanelAway = 1800;

    public float delayTime = 5;

    float videoHeight = 1624;
    WebPane? pane;

    protected override void Start()
    {
        Stage.Screen.TargetFrameRate = 30;
        Run(Splash);
        Run(PlayVideo);
        mButton_Agree.Clicked += Agree;
        mButton_Disagree.Clicked += Disagree;
        mButton_UserAgreement.Clicked += () => ShowAgreement(WebType.UserAgreement);
        mButton_PrivacyPolicy.Clicked += () => ShowAgreement(WebType.PrivacyPolicy);
        mButton_Return_Web.Clicked += CloseAgreement;
        mButton_Confirm.Clicked += ConfirmUpdate;
        mButton_Cancel.Clicked += CancelUpdate;
        text_Version.Value = "V" + TinglanApp.Version;
    }

    async Task Splash()
    {
        FitVideo();
        await Wait.Seconds(delayTime);
        if (bool.TryParse(Host.Preferences.GetString(IS_AGREE_ON_START), out var agreed) && agreed)
            CheckVersion();
        else
            mAgreement.FadeIn(0.3f);
    }

    /// <summary>
    /// The splash video's size on a screen of that width. It is never lower than at its own width, so that it fills
    /// a narrow screen too.
    /// </summary>
    public static Vector2 FittedVideo(float screenWidth, float height)
    {
        var ratio = screenWidth / videoWidth;
        return new(screenWidth, ratio < 1 ? height / ratio : height * ratio);
    }

    void FitVideo()
    {
        var size = FittedVideo(bg.Size.X, videoHeight);
        videoHeight = size.Y;
        mRawImage_VP.Sized(size.X, size.Y);
    }

    async Task PlayVideo()
    {
        // The decoder takes a while to load, and the first frame is not to wait for that.
        await Wait.EndOfFrame();
        var player = Node.Attach(new VideoPlayer(mRawImage_VP));
        player.OpenPackaged("splash.mp4");
        player.Play();
    }

    void Agree()
    {
        Host.Preferences.Set(IS_AGREE_ON_START, "true");
        mAgreement.FadeOut(0.1f);
        CheckVersion();
    }

    static void Disagree()
    {
        Host.Preferences.Set(IS_AGREE_ON_START, "false");
        Stage.Quit();
    }

    void ShowAgreement(WebType type)
    {
        (mText_Title_Web.Value, var address) = WebPages.Of(type)!.Value;
        canvasGroup_WebView.FadeTo(1, 0.25f);
        canvasGroup_WebView
            .MoveXTo(0, 0.25f)
            .OnStart(() =>
            {
                mainCanvas.Enabled = false;
                pane?.Close();
                pane = WebPane.CreateUnder(webViewRoot);
                pane.Load(address);
            })
            .OnComplete(() => canvasGroup_WebView.TakesInput = mainCanvas.Enabled = true);
    }

    void CloseAgreement() =>
        canvasGroup_WebView
            .MoveXTo(PanelAway, 0.2f)
            .OnStart(() =>
            {
                canvasGroup_WebView.TakesInput = mainCanvas.Enabled = false;
                pane?.Close();
            })
            .OnComplete(() => (mText_Title_Web.Value, mainCanvas.Enabled) = ("", true));
}
