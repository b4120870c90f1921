namespace Tinglan.Engine.Timing;

/// <summary>Keeps what the waiting routines are waiting for.</summary>
public sealed class Scheduler
{
    // Sixty sixtieths of a second must count as a second, whatever rounding made of them.
    const double Tolerance = 1e-6;

    readonly List<(double Time, long Frame, Action Resume)> timed = [];
    readonly Queue<Action> endOfFrame = new();
    int background;

    /// <summary>How many pieces of background work have not handed in their result yet.</summary>
    public int BackgroundCount => Volatile.Read(ref background);

    /// <summary>Whether a routine is due to go on within a frame.</summary>
    public bool HasImminentWork =>
        endOfFrame.Count > 0 || timed.Exists(wait => wait.Time <= Stage.Current.Clock.Time + Tolerance);

    internal void CountBackground(int change) => Interlocked.Add(ref background, change);

    internal void At(double time, long frame, Action resume) => timed.Add((time, frame, resume));

    internal void AtEndOfFrame(Action resume) => endOfFrame.Enqueue(resume);

    internal void RunDue(Clock clock)
    {
        for (var i = 0; i < timed.Count; i++)
        {
            var (time, frame, resume) = timed[i];
            if (time > clock.Time + Tolerance || frame == clock.Frame)
                continue;
            timed.RemoveAt(i--);
            resume();
        }
    }

    internal void RunEndOfFrame()
    {
        for (var count = endOfFrame.Count; count > 0; count--)
            endOfFrame.Dequeue()();
    }
}
