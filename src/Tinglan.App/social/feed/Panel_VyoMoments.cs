namespace Tinglan.App;

/// <summary>The social circle's tab.</summary>
sealed class Panel_VyoMoments() : UIPanel(PageStatu.VyoMoment)
{
    public readonly ScrollView_VyoMoments_Controller scrollView_VyoMoments_Controller = new();

    // Cards on other pages use these two as well, so the scene lays them above all of those.
    public readonly DeleteNewsQuestion deleteNewsQuestion = new();
    public readonly ReportQuestion reportQuestion = new();

    /// <summary>The feed has been loaded for the current user and their privacy settings.</summary>
    public bool hadInit { get; set; }

    protected override Node Build() => TabPage(scrollView_VyoMoments_Controller);

    protected override void Start()
    {
        base.Start();
        Panel<Panel_SignInPage>()?.OnUserLoginSuccessed.Subscribe(this, OnUserLoginSuccessed);
        Panel<Panel_PersonalPanel>()?.OnUserSighOut.Subscribe(this, OnUserSighOut);
    }

    protected override void OnShowStarted() =>
        Session.GetAllUserAndLabelInfo(InitPanel, failed: scrollView_VyoMoments_Controller.ShowHintIfEmpty);

    void InitPanel()
    {
        if (hadInit)
            return;
        hadInit = true;
        scrollView_VyoMoments_Controller.LoadVyoMomentsData();
    }

    void OnUserLoginSuccessed()
    {
        hadInit = false;
        scrollView_VyoMoments_Controller.ForgetLastUser();
    }

    void OnUserSighOut()
    {
        hadInit = false;
        scrollView_VyoMoments_Controller.ForgetLastUser();
    }
}
