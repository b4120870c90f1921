namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_MyOrders() : UIPanel(PageStatu.MyOrders)
{
    public void InitPanel() { }

    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("我的订单", out mButton_Return, new Node());
}
