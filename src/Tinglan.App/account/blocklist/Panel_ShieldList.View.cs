namespace Tinglan.App;

sealed partial class Panel_ShieldList
{
    public Button mButton_Return;
    public ScrollView scrollRect;
    public Node mNoneBlocked;

    protected override Node Build() =>
        Page(
            "屏蔽列表",
            out mButton_Return,
            new Column(16)
            {
                Hint("被屏蔽的用户发布的动态不会出现在你的炫圈中。"),
                new Node
                {
                    new ScrollView(new Column().Padded(x: Space.Margin)).As(out scrollRect),
                    EmptyState("user-x", "没有屏蔽的炫友").Inactive().As(out mNoneBlocked),
                }.Growing(),
            }
        );
}
