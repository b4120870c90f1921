/*
 * Builds the friend search page: the search box and a cancel link above a body where the result
 * list and the not-found notice share one node. Panel_AddFriends shows at most one of the two.
 */
namespace Tinglan.App;

sealed partial class Panel_AddFriends
{
    /// <summary>
    /// Created with the panel, so it exists before Build places it in the page.
    /// </summary>
    public readonly ScrollView_UserFoundResults_Controller mScrollView_UserFoundResults_Controller = new();
    public Button mButton_Return;
    public Button mButton_Cancel;
    public InputField inputField;
    public Button mButton_ClearText;
    public Node mText_NotFound;

    protected override Node Build() =>
        Page(
            "添加炫友",
            out mButton_Return,
            new Column(16)
            {
                new Row(Space.Gap) { SearchBox().Growing(), LinkButton("取消").As(out mButton_Cancel) }.Padded(
                    x: Space.Margin
                ),
                new Node
                {
                    mScrollView_UserFoundResults_Controller,
                    EmptyState("user-search", "没有找到相关用户").As(out mText_NotFound),
                }.Growing(),
            }
        );

    /// <summary>
    /// Only the left side is padded: the clear button is as tall as the box and sits flush at its
    /// right end.
    /// </summary>
    Node SearchBox() =>
        new Row(16)
        {
            Glyph("search", 44, Ink.Muted),
            Field("输入昵称或手机号，回车搜索", limit: 30).Growing().At(y: Align.Stretch).As(out inputField),
            new Button { Glyph("circle-x", 44, Ink.Muted).Centered() }
                .Square(100)
                .As(out mButton_ClearText),
        }
            .Sized(height: 100)
            .Padded(Space.Gap, 0, 0, 0)
            .Filled(Ink.Card, Space.Round);
}
