namespace Tinglan.App;

/// <summary>The home tab. All that it does is done by its front and the three parts in it.</summary>
sealed class Panel_HomePage : UIPanel
{
    public Panel_HomePage()
        : base(PageStatu.HomePage) => Front = new(this);

    public ScrollView_HomePageFront Front { get; }

    protected override Node Build() => TabPage(Front);
}
