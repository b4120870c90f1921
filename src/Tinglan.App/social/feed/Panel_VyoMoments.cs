namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_VyoMoments() : UIPanel(PageStatu.VyoMoment)
{
    public readonly ScrollView_VyoMoments_Controller scrollView_VyoMoments_Controller = new();
    public bool hadInit { get; set; }

    protected override Node Build() => TabPage(scrollView_VyoMoments_Controller);
}
