/*
 * Lays out the recommend-code page: one field limited to 12 characters with a clear button, a hint
 * that the code can be given only once, and the finish button. Panel_RecommendCode attaches what
 * they do.
 */
namespace Tinglan.App;

sealed partial class Panel_RecommendCode
{
    public Button mButton_Return;
    public InputField inputField_RecommendCode;
    public Button go_Image_Clear;
    public Button btn_Finish;

    protected override Node Build() =>
        Page(
            "推荐码",
            out mButton_Return,
            Scrolling(
                Card(
                    FieldRow(
                        null,
                        Field("请输入推荐码", limit: 12).As(out inputField_RecommendCode),
                        ClearButton().As(out go_Image_Clear)
                    )
                ),
                Hint("填写推荐人的推广码。只能填写一次，提交后不可修改。"),
                PrimaryButton("完成").Spaced(top: 48).As(out btn_Finish)
            )
        );
}
