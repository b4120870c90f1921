/*
 * Puts the order list and an empty-state button into one page body. The button starts inactive,
 * and the other half of the class shows it when the list reports that it has no orders.
 */
namespace Tinglan.App;

sealed partial class Panel_MyOrders
{
    public Button mButton_Return;
    public Button mButton_NoOrder;
    public readonly ScrollView_Orders_Controller scrollView_Orders_Controller = new();

    protected override Node Build() =>
        Page(
            "我的订单",
            out mButton_Return,
            new Node
            {
                scrollView_Orders_Controller,
                EmptyStateButton("package-open", "还没有订单", "去逛逛")
                    .Spaced(bottom: 500)
                    .Inactive()
                    .As(out mButton_NoOrder),
            }
        );
}
