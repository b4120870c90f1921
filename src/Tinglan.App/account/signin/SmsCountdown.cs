namespace Tinglan.App;

/// <summary>The minute that must pass before another SMS code can be asked for.</summary>
sealed class SmsCountdown(Component owner, Button button, Text caption)
{
    public const string Idle = "发送验证码";
    const int Seconds = 60;

    /// <summary>The seconds left. Setting it to 0 ends a running countdown at its next tick.</summary>
    public int time { get; set; } = Seconds;

    public void Begin() => owner.Run(Count);

    /// <summary>The request that sends a code to a number.</summary>
    public static Request CodeRequest(string? phone) =>
        Request.Get(URLPath.VERIFICATION_CODE).Query("telephone", phone).CodeAs(CodeForm.Parsed);

    /// <summary>Whether the button is waiting for the minute to pass.</summary>
    public bool IsRunning { get; private set; }

    async Task Count()
    {
        (button.Enabled, IsRunning, time) = (false, true, Seconds);
        do
        {
            await Wait.Seconds(1);
            caption.Value = $"{--time}秒后重试";
        } while (time > 0);
        (button.Enabled, IsRunning, time, caption.Value) = (true, false, Seconds, Idle);
    }
}
