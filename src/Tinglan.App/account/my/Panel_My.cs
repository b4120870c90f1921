namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_My() : UIPanel(PageStatu.My)
{
    public void InitPanel() { }

    public void ClearData() => Session.ClearUserInfo();

    protected override Node Build() => TabPage(new Node { Label("我的", Font.Title).Centered() });
}
