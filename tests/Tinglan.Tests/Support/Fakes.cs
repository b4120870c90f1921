namespace Tinglan.Tests;

/// <summary>A clock that moves only when told to. The app and the sandbox share it, and so do its timers.</summary>
sealed class ManualTime : TimeProvider
{
    static readonly DateTimeOffset Origin = new(2026, 5, 20, 9, 0, 0, TimeSpan.Zero);

    readonly List<Timer> timers = [];
    long ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Origin.AddTicks(GetTimestamp());

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on, and runs the timers that fall due on this thread before it returns.</summary>
    public void Advance(double seconds)
    {
        var now = Interlocked.Add(ref ticks, (long)Math.Round(seconds * TimeSpan.TicksPerSecond));
        List<Timer> due;
        lock (timers)
        {
            due = timers.FindAll(timer => timer.Due <= now);
            foreach (var timer in due)
                timer.Reset(now);
        }
        foreach (var timer in due)
            timer.Ring();
    }

    sealed class Timer(ManualTime clock, Action ring) : ITimer
    {
        long due;
        long period;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timers)
            {
                clock.timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                (due, this.period) = (clock.GetTimestamp() + dueTime.Ticks, Math.Max(0, period.Ticks));
                clock.timers.Add(this);
            }
            return true;
        }

        public long Due => due;

        /// <summary>Called under the clock's lock once it has fallen due: takes the timer off or sets its next time.</summary>
        public void Reset(long now)
        {
            if (period == 0)
                clock.timers.Remove(this);
            else
                due = now + period;
        }

        public void Ring() => ring();

        public void Dispose()
        {
            lock (clock.timers)
                clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}

sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tinglan-test-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
