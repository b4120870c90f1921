using System.Globalization;

namespace Tinglan.App;

static class ServerTime
{
    /// <summary>A date and time as the server writes it, taken as local time; null when it is missing or unreadable.</summary>
    public static DateTime? Parse(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var time)
            ? time
            : null;
}
