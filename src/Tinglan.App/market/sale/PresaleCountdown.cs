namespace Tinglan.App;

/// <summary>Counts down to the start of a sale on a timer of its owner. Time in the background is not made up for.</summary>
/// <param name="separator">What stands between hours, minutes and seconds.</param>
sealed class PresaleCountdown(Component owner, string separator)
{
    const string Timer = "PresaleCountDown";

    public int presaleCountDownSecond { get; private set; }

    /// <param name="show">Gets the time left at every tick, the first a second from now.</param>
    /// <param name="open">Runs in place of the last tick.</param>
    public void Start(int seconds, Action<string> show, Action open)
    {
        Stop();
        presaleCountDownSecond = seconds;
        owner.StartTimer(Timer, Tick, first: 1, period: 1);

        void Tick()
        {
            var left = --presaleCountDownSecond;
            if (left > 0)
            {
                show($"{left / 3600:00}{separator}{left % 3600 / 60:00}{separator}{left % 60:00}");
                return;
            }
            Stop();
            Log.Info("  开始抢购 ");
            open();
        }
    }

    public void Stop()
    {
        owner.StopTimer(Timer);
        presaleCountDownSecond = 0;
    }
}
