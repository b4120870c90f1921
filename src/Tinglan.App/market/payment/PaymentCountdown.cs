namespace Tinglan.App;

/// <summary>The time left to pay an order, counted down on a text. Time spent in the background counts too.</summary>
sealed class PaymentCountdown(Text display, Action timedOut) : Component
{
    public const string Idle = "00:00";

    int second;
    bool isCountting;
    double onQuitTime;

    /// <summary>Starts from two times of the server. When either cannot be read, nothing starts.</summary>
    /// <param name="age">The seconds that have passed since the server's clock read <paramref name="currentTime"/>.</param>
    public void Begin(string? outTime, string? currentTime, double age = 0)
    {
        Stop();
        if (ServerTime.Parse(outTime) - ServerTime.Parse(currentTime) is not { } left)
            return;
        second = WholeSeconds(left.TotalSeconds - Math.Floor(age));
        StartTimer(nameof(CountDown), CountDown, first: 1 - age % 1, period: 1);
    }

    public void Stop()
    {
        StopTimer(nameof(CountDown));
        (second, isCountting) = (0, false);
    }

    public void Clear()
    {
        Stop();
        display.Value = Idle;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!isCountting)
            return;
        if (!hasFocus)
        {
            onQuitTime = Clock.RealTime;
            return;
        }
        var quitedTime = Clock.RealTime - onQuitTime;
        second = WholeSeconds(second - quitedTime);
        Log.Info($"离开了{quitedTime:0.###}秒");
    }

    static int WholeSeconds(double seconds) => (int)Math.Clamp(seconds, 0, int.MaxValue);

    void CountDown()
    {
        isCountting = --second > 0;
        if (isCountting)
        {
            display.Value = $"{second % 3600 / 60:00}:{second % 60:00}";
            return;
        }
        Stop();
        timedOut();
    }
}
