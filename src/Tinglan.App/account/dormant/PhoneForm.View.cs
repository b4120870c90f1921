/*
 * Lays out the shared form: a phone row above the code row, then the submit button.
 */
namespace Tinglan.App;

abstract partial class PhoneForm
{
    public Button mButton_Return;
    public InputField inputField_VerificationCode;
    public Button btn_GetVerificationCode;
    public Text text_GetVerificationCode;
    public Button btn_Identify;

    /// <summary>
    /// Build calls this once for the top row, so a subclass can offer a field to type in or just
    /// show a number.
    /// </summary>
    protected abstract Node PhoneRow();

    protected override Node Build() =>
        Page(
            title,
            out mButton_Return,
            Scrolling(
                Card(
                    PhoneRow(),
                    CodeRow(out inputField_VerificationCode, out btn_GetVerificationCode, out text_GetVerificationCode)
                ),
                PrimaryButton("验证").As(out btn_Identify)
            )
        );
}
