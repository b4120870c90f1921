namespace Tinglan.Tests;

/// <summary>A clock that moves only when told to. The app and the sandbox share it.</summary>
sealed class ManualTime : TimeProvider
{
    static readonly DateTimeOffset Origin = new(2026, 5, 20, 9, 0, 0, TimeSpan.Zero);

    long ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Origin.AddTicks(GetTimestamp());

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public void Advance(double seconds) =>
        Interlocked.Add(ref ticks, (long)Math.Round(seconds * TimeSpan.TicksPerSecond));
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
