/*
 * Lays out the nickname page: one field with a clear button, a hint and the finish button, whose
 * behaviour Panel_ChangeNickName attaches.
 */
namespace Tinglan.App;

sealed partial class Panel_ChangeNickName
{
    /// <summary>
    /// Serves both as the field's limit and as the number in the hint, so the two cannot disagree.
    /// </summary>
    const int LongestName = 16;

    public Button mButton_Return;
    public InputField inputField_ChangeNickName;
    public Button go_Image_Clear;
    public Button btn_Finish;

    protected override Node Build() =>
        Page(
            "修改昵称",
            out mButton_Return,
            Scrolling(
                Card(
                    FieldRow(
                        null,
                        Field("请输入昵称", LongestName).As(out inputField_ChangeNickName),
                        ClearButton().As(out go_Image_Clear)
                    )
                ),
                Hint($"最多 {LongestName} 个字符，会显示在你的动态和评论中。"),
                PrimaryButton("完成").Spaced(top: 48).As(out btn_Finish)
            )
        );
}
