/*
 * Lays out the detail page: a return button, a scrolling column that receives the post card, and a
 * hint that starts hidden.
 */
namespace Tinglan.App;

sealed partial class Panel_VyoMessageDetail
{
    public Button mButton_Return;
    public ScrollView scrollRect;
    public Node goneHint;

    protected override Node Build() =>
        Page(
            "动态详情",
            out mButton_Return,
            new Node
            {
                new ScrollView(new Column()).As(out scrollRect),
                EmptyState("aperture", "这条动态暂时无法查看").Inactive().As(out goneHint),
            }
        );
}
