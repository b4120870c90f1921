/*
 * Lays out the tag page and hands the return button and two empty containers to the panel's logic.
 * ListTags fills showingTagRoot and ownedTagsRoot, and ClearData empties them again, which brings
 * the placeholder label under the shown tag back into view.
 */
namespace Tinglan.App;

sealed partial class Panel_TagManage
{
    public Button mButton_Return;
    public Node showingTagRoot;
    public Column ownedTagsRoot;

    protected override Node Build() =>
        Page(
            "标签管理",
            out mButton_Return,
            Scrolling(
                Heading("展示中", "再次点击即可取消展示"),
                // The cell of the shown tag covers the empty place.
                new Node
                {
                    Label("暂未展示标签", Font.Secondary, Ink.Disabled).Centered(),
                    new Node().As(out showingTagRoot),
                }
                    .Sized(height: UserTagManageItem.Height)
                    .Filled(Ink.Card, Space.Radius),
                Heading("我的标签", "点击展示在昵称旁"),
                new Column(Space.Gap).As(out ownedTagsRoot)
            )
        );

    static Node Heading(string title, string hint) =>
        new Row { Label(title, Font.Body.Bold), Spacer(), Label(hint, Font.Secondary, Ink.Muted) }.Spaced(top: 24);
}
