/*
 * Builds the page for choosing collectibles: a scrolling three-column grid that the panel's logic
 * fills with tiles, an empty state that starts inactive until a reply proves the user owns
 * nothing, and a bottom bar with the count beside the confirm button.
 */
namespace Tinglan.App;

sealed partial class Panel_SelectCollections
{
    public Button mButton_Return;
    public Button mButton_Confirm;
    public Node collectionsRoot;
    public Node mNoCollections;
    public Text mText_Count;

    protected override Node Build() =>
        Page(
            "选择藏品",
            out mButton_Return,
            new Node
            {
                Scrolling(new Grid(columns: 3, gap: 16).As(out collectionsRoot)),
                EmptyState("package-open", "还没有藏品").Inactive().As(out mNoCollections),
            },
            bottom: BottomBar(
                Label("", Font.Body, Ink.Muted).Growing().As(out mText_Count),
                PrimaryButton("确定").Sized(width: 360).As(out mButton_Confirm)
            )
        );
}
