namespace Tinglan.Engine.Timing;

public sealed class Clock(TimeProvider source)
{
    readonly long origin = source.GetTimestamp();

    /// <summary>Seconds of app running time. Time in the background is not counted.</summary>
    public double Time { get; private set; }

    /// <summary>The length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    public long Frame { get; private set; }

    /// <summary>Seconds since the app started, time in the background included.</summary>
    public double RealTime => source.GetElapsedTime(origin).TotalSeconds;

    /// <summary>The device's local date and time.</summary>
    public DateTime Now => source.GetLocalNow().DateTime;

    internal void Advance(double seconds)
    {
        Time += seconds;
        DeltaTime = (float)seconds;
        Frame++;
    }
}
