/*
 * Lays out one row with avatar, name and unblock button above a divider; the name stays empty
 * until Set fills it in.
 */
namespace Tinglan.App;

sealed partial class ShieldListItem
{
    public Picture mRawImage_Avatar;
    public Text mText_Name;
    public Button mButton_Cancel;

    protected override Node Build() =>
        new Column
        {
            new Row(Space.Gap)
            {
                Avatar(out mRawImage_Avatar, 112),
                Label("", Font.Body.Bold).Growing().As(out mText_Name),
                SmallPlainButton("取消屏蔽").As(out mButton_Cancel),
            }.Sized(height: 172),
            Divider(),
        };
}
