/*
 * Lays out the message centre, whose rows are added later to the content of mScrollRect.
 */
namespace Tinglan.App;

sealed partial class Panel_MessageList
{
    public Button mButton_Return;
    public ScrollView mScrollRect;
    /// <summary>
    /// The same icon button as mButton_Confirm, held as a node so that BatchRead can hide it.
    /// </summary>
    public Node batchSign;
    public Button mButton_Confirm;
    public Node mNoMessages;

    protected override Node Build() =>
        Page(
            "消息",
            out mButton_Return,
            new Node
            {
                Scrolling().As(out mScrollRect),
                EmptyState("bell", "还没有消息").Inactive().As(out mNoMessages),
            },
            action: batchSign = IconButton("check-check").As(out mButton_Confirm)
        );
}
