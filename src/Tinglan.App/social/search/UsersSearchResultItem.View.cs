/*
 * Builds the row of a found user: portrait, name, and a button holding two faces in the same
 * place. The row's wasSend property shows one face and hides the other; the add face is the one
 * active at first.
 */
namespace Tinglan.App;

sealed partial class UsersSearchResultItem
{
    public Picture mRawImage_Avatar;
    /// <summary>
    /// SetData passes this row to DownloadLabelStyle, which is why the name does not stand directly
    /// in the line.
    /// </summary>
    public Node mNameAndLabelStyleRoot;
    public Text mText_UserName;
    public Button mButton_AddFriend;
    public Node mSprite_Add;
    public Node mSprite_wasSend;

    protected override Node Build() =>
        Line(
            Portrait(out mRawImage_Avatar, 96),
            new Row(20) { Label("", Font.Body.Bold).Shrinking().As(out mText_UserName) }
                .Growing()
                .As(out mNameAndLabelStyleRoot),
            new Button
            {
                Face("添加", Ink.OnGold, Ink.GoldGradient).As(out mSprite_Add),
                Face("已发送", Ink.Muted, Ink.Raised).Inactive().As(out mSprite_wasSend),
            }
                .Sized(170, 76)
                .As(out mButton_AddFriend)
        );

    static Node Face(string caption, SKColor ink, Brush fill) =>
        new Node { Label(caption, Font.Secondary.Bold, ink).Centered() }.Filled(fill, Space.Round);
}
