namespace Tinglan.Engine;

/// <summary>The one way out for diagnostic lines, so that one switch and one filter govern them all.</summary>
public static class Log
{
    public static bool Enabled { get; set; } = true;

    /// <summary>Rewrites every line before it is written.</summary>
    public static Func<string, string> Filter { get; set; } = line => line;

    public static Action<string> Sink { get; set; } = Console.WriteLine;

    public static void Info(string line)
    {
        if (Enabled)
            Sink(Filter(line));
    }

    public static void Error(string line) => Info("error: " + line);
}
