namespace Tinglan.App;

sealed partial class InviteSheet
{
    public Text mText_PullNewContents;
    public Button mButton_CopyShare;
    public Button mButton_Close;

    protected override Node Build() =>
        Dialog(
                Label("邀请好友", Font.Title),
                Paragraph("", Font.Body with { LineHeight = 1.6f }).Marked().As(out mText_PullNewContents),
                OutlineButton("取消").As(out mButton_Close),
                PrimaryButton("复制链接").As(out mButton_CopyShare)
            )
            .Inactive();
}
