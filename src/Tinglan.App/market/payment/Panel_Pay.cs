namespace Tinglan.App;

// UNBUILT
sealed partial class Panel_Pay() : UIPanel(PageStatu.Pay)
{
    public void InitPanel(OrderData _orderData) { }

    public Button mButton_Return = null!;

    protected override void Start()
    {
        base.Start();
        mButton_Return.Clicked += () => Hide();
    }

    protected override Node Build() => Page("支付订单", out mButton_Return, new Node());
}
