using System.Text.RegularExpressions;

namespace Tinglan.App;

/// <summary>Keeps tokens, phone numbers, identity data and payment signatures out of every log line.</summary>
static partial class LogFilter
{
    const string Keys = "token|tempToken|tid|authorization|phone|telephone|authCode|identityCard?|compellation|sign";
    const string Hidden = "***";

    static readonly HashSet<string> Secrets = [];

    /// <summary>Hides a value from now on wherever it turns up, even without its key.</summary>
    public static void Hide(string? secret)
    {
        if (secret is { Length: >= 8 })
            lock (Secrets)
                Secrets.Add(secret);
    }

    public static string Apply(string line)
    {
        lock (Secrets)
            line = Secrets.Aggregate(line, (text, secret) => text.Replace(secret, Hidden));
        line = JsonValue().Replace(line, "$1" + Hidden);
        line = QueryValue().Replace(line, "$1" + Hidden);
        return PersonalNumber().Replace(line, Hidden);
    }

    // The closing quote is optional because a body may be cut off; backslashes because it may be JSON within JSON.
    [GeneratedRegex($"""(\\*"(?:{Keys})\\*"\s*:\s*)(?:\\*"[^"]*"?|[^,\x7D\s]+)""", RegexOptions.IgnoreCase)]
    private static partial Regex JsonValue();

    [GeneratedRegex($"""\b((?:{Keys})=)[^&\s"]*""", RegexOptions.IgnoreCase)]
    private static partial Regex QueryValue();

    /// <summary>A mobile number, with or without its country code, or an identity card number.</summary>
    [GeneratedRegex("(?<![0-9])(?:(?:86)?1[0-9]{10}|[0-9]{17}[0-9Xx])(?![0-9])")]
    private static partial Regex PersonalNumber();
}
