/*
 * Lays out the avatar page: the current picture on top, a scrolling grid of four columns below it
 * and the save button in the bottom bar. The grid is built empty, and Panel_ChangeAvatar puts the
 * cells into mScrollRect.Content once the choices have arrived.
 */
namespace Tinglan.App;

sealed partial class Panel_ChangeAvatar
{
    public Button mButton_Return;
    public Picture mRawImage_CurrentAvatar;
    public ScrollView mScrollRect;
    public Button mButton_SaveAvatar;

    protected override Node Build() =>
        Page(
            "更换头像",
            out mButton_Return,
            new Column
            {
                new Column(24, Align.Center)
                {
                    Avatar(out mRawImage_CurrentAvatar, 320),
                    Label("当前头像", Font.Secondary, Ink.Muted),
                }.Padded(y: 48),
                Label("选择头像", Font.Body.Bold).Padded(x: Space.Margin + 14, y: 12),
                new ScrollView(new Grid(columns: 4, gap: 20).Padded(x: Space.Margin, y: 20))
                    .Growing()
                    .As(out mScrollRect),
            },
            bottom: BottomBar(PrimaryButton("保存").Growing().As(out mButton_SaveAvatar))
        );
}
