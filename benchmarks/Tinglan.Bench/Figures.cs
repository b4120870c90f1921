/*
 * Times work, picks percentiles, and prints and keeps each benchmark result with its verdict. The
 * scenarios of a run share one instance, so a later scenario can read what an earlier one stored
 * in Values.
 */
namespace Tinglan.Bench;

/// <summary>The table of results, printed line by line as they come in.</summary>
sealed class Figures
{
    public Figures() => Console.WriteLine($"{"figure", -20}{"measured", 10}{"target", 10}  verdict");

    public Dictionary<string, double> Values { get; } = [];

    public void Report(string key, double value, double? atMost = null)
    {
        // The verdict compares the unrounded value: 1.3004 against 1.3 is MISSED, though 1.3 is
        // stored.
        Values[key] = Math.Round(value, 3);
        var verdict =
            atMost is null ? "yardstick"
            : value <= atMost ? "met"
            : "MISSED";
        Console.WriteLine($"{key, -20}{value, 10:0.00}{(atMost is null ? "" : $"≤ {atMost}"), 10}  {verdict}");
    }

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Percentile(IEnumerable<double> samples, double fraction)
    {
        var sorted = samples.Order().ToList();
        // Nearest rank: five samples at 0.5 give ceil(2.5) - 1 = 2, the median. No samples, or a
        // fraction of 0, gives index -1 and throws.
        return sorted[(int)Math.Ceiling(fraction * sorted.Count) - 1];
    }
}
