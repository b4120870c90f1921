/*
 * Lays out a friend's row as one button, so that a tap anywhere on it reaches
 * MyFriendItem.OnClick.
 */
namespace Tinglan.App;

sealed partial class MyFriendItem
{
    public Button mButton;
    public Picture mRawImage_Avatar;
    /// <summary>
    /// Holds the name and is also the node that SetData passes to DownloadLabelStyle, which puts
    /// the label picture in it.
    /// </summary>
    public Node mNameAndTagRoot;
    public Text mText_FriendName;
    public Text mText_CollectionCount;

    protected override Node Build() =>
        new Button
        {
            Line(
                Portrait(out mRawImage_Avatar, 112),
                new Row(20) { Label("", Font.Body.Bold).Shrinking().As(out mText_FriendName) }
                    .Growing()
                    .As(out mNameAndTagRoot),
                new Row(10)
                {
                    Label("藏品", Font.Secondary, Ink.Muted),
                    Label("", Font.Secondary, Ink.Gold).As(out mText_CollectionCount),
                }
            ),
        }.As(out mButton);
}
