namespace Tinglan.App;

/// <summary>The whole units of time between two moments, whichever comes first.</summary>
static class TimeBetween
{
    public static int GetSubSeconds(DateTime start, DateTime end) => (int)(end - start).Duration().TotalSeconds;

    public static int GetSubMinutes(DateTime start, DateTime end) => (int)(end - start).Duration().TotalMinutes;

    public static int GetSubHours(DateTime start, DateTime end) => (int)(end - start).Duration().TotalHours;

    public static int GetSubDays(DateTime start, DateTime end) => (end - start).Duration().Days;
}
