/*
 * Lays out the friends page, with the list and its empty state sharing one area under the title.
 */
namespace Tinglan.App;

sealed partial class Panel_MyFriends
{
    public readonly ScrollView_MyFriends_Controller scrollView_MyFriends_Controller = new();
    public Text mText_Title;
    public Button mButton_Return;
    public Button mButton_AddFriends;
    /// <summary>
    /// Starts inactive; the panel shows it when the list raises FoundNobody and hides it again in
    /// InitPanel.
    /// </summary>
    public Node mNoFriends;

    protected override Node Build() =>
        Page(
            Label("", Font.Title).As(out mText_Title),
            out mButton_Return,
            new Node
            {
                scrollView_MyFriends_Controller,
                EmptyState("users", "还没有炫友").Inactive().As(out mNoFriends),
            },
            action: IconButton("user-plus").As(out mButton_AddFriends)
        );
}
