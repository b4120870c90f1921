namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_Activities() : UIPanel(PageStatu.Activities)
{
    protected override Node Build() => TabPage(new Node { Label("活动", Font.Title).Centered() });
}
