namespace Tinglan.App;

/// <summary>A page that sends an SMS code to a number and then submits the two together.</summary>
/// <param name="submission">Makes the request from the code and the number.</param>
abstract partial class PhoneForm(string title, Func<string, string, Request> submission) : UIPanel(PageStatu.None)
{
    protected abstract string Phone { get; }

    protected virtual void OnAccepted() { }

    protected override void Start()
    {
        base.Start();
        var countdown = new SmsCountdown(this, btn_GetVerificationCode, text_GetVerificationCode);
        btn_GetVerificationCode.Clicked += () =>
        {
            countdown.Begin();
            Run(RequestCode);
        };
        btn_Identify.Clicked += () => Run(Submit);
        mButton_Return.Clicked += () => Hide();
    }

    async Task RequestCode()
    {
        if (await Send(SmsCountdown.CodeRequest(Phone).Authorize(Credential.TokenAlways)) is { Code: not 200 })
            Log.Info("获取验证码失败");
    }

    async Task Submit()
    {
        var code = inputField_VerificationCode.Value;
        if (string.IsNullOrWhiteSpace(code))
        {
            Log.Info("请输入验证码");
            return;
        }
        var reply = await Send(submission(code, Phone));
        if (reply?.Code == 200)
            OnAccepted();
        else if (reply is not null)
            Log.Info("验证失败");
    }
}
