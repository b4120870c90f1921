/*
 * Lays out the feed's notice page: a scrolling LongColumn, with an empty state that starts
 * inactive in the same area.
 */
namespace Tinglan.App;

sealed partial class Panel_VyoMessage
{
    public Button mButton_Return;
    public ScrollView scrollRect;
    public Node emptyHint;

    protected override Node Build() =>
        Page(
            "炫圈消息",
            out mButton_Return,
            new Node
            {
                new ScrollView(new LongColumn()).As(out scrollRect),
                EmptyState("bell", "没有新消息").Inactive().As(out emptyHint),
            }
        );
}
