namespace Tinglan.App;

static class TimeAgo
{
    /// <summary>How long ago that was, in the largest whole unit; empty for a time that cannot be read.</summary>
    public static string Of(string? serverTime, DateTime now) =>
        (now - ServerTime.Parse(serverTime)) switch
        {
            null => "",
            { TotalMinutes: <= 1 } => "刚刚",
            { TotalHours: < 1, Minutes: var minutes } => $"{minutes}分钟前",
            { TotalDays: < 1, Hours: var hours } => $"{hours}小时前",
            { Days: var days } => $"{days}天前",
        };
}
