/*
 * Runs the orders page and its two states, list or empty-state button. InitPanel resets both and
 * starts loading; the list's OnNoOrders signal later brings up the button.
 */
namespace Tinglan.App;

/// <summary>The user's orders, or the way to the market when there are none.</summary>
sealed partial class Panel_MyOrders() : UIPanel(PageStatu.MyOrders)
{
    public void InitPanel()
    {
        mButton_NoOrder.Active = false;
        // The list turns its own node off when it has no orders, so it must be turned on again
        // here.
        scrollView_Orders_Controller.Node.Active = true;
        scrollView_Orders_Controller.LoadOrderData();
    }

    protected override void Start()
    {
        base.Start();
        ScrollView_Orders_Controller.OnNoOrders.Subscribe(this, () => mButton_NoOrder.Active = true);
        mButton_Return.Clicked += OnReturnButtonClicked;
        mButton_NoOrder.Clicked += GoToWalk;
    }

    void OnReturnButtonClicked()
    {
        // Also ends the list's subscription to the countdown signal, so cells no longer remove
        // orders after the page is left.
        scrollView_Orders_Controller.ClearData();
        Hide();
    }

    void GoToWalk() => Hide(() => Panel<Panel_TopBottomBar>()?.mToggle_HomePage_BottomBar.IsOn = true);
}
