using System.Diagnostics;

namespace Tinglan.App;

/// <summary>A result, and how long it took to work out.</summary>
readonly record struct Timed<T>(T Value, long Milliseconds);

static class Timed
{
    public static Timed<T> Run<T>(Func<T> work)
    {
        var start = Stopwatch.GetTimestamp();
        return new(work(), (long)Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
