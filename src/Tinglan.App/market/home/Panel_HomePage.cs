namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_HomePage() : UIPanel(PageStatu.HomePage)
{
    protected override Node Build() => TabPage(new Node { Label("首页", Font.Title).Centered() });
}
