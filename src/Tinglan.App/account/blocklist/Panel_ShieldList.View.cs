/*
 * Lays out the page of blocked users; Build fills both fields, which Start and GetShieldList then
 * rely on.
 */
namespace Tinglan.App;

sealed partial class Panel_ShieldList
{
    public Button mButton_Return;
    public ScrollView scrollRect;

    protected override Node Build() =>
        Page(
            "屏蔽列表",
            out mButton_Return,
            new Column(16)
            {
                Hint("被屏蔽的用户发布的动态不会出现在你的炫圈中。"),
                new ScrollView(new Column().Padded(x: Space.Margin)).As(out scrollRect).Growing(),
            }
        );
}
