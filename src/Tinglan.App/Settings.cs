namespace Tinglan.App;

/// <summary>What is fixed for one run of the app. Base addresses have no trailing slash.</summary>
public sealed record Settings
{
    public const float DefaultSplashSeconds = 3;

    public string ReleaseHost { get; init; } = "http://127.0.0.1:8201";
    public string DebugHost { get; init; } = "http://127.0.0.1:8301";
    public string PushAddress { get; init; } = "ws://127.0.0.1:8086/ws";
    public string WebHost { get; init; } = "http://127.0.0.1:8282";

    /// <summary>0 chooses the test server, anything else the production server.</summary>
    public int EnvCode { get; init; } = 1;

    public bool ShowDebug { get; init; } = true;
    public float SplashSeconds { get; init; } = DefaultSplashSeconds;

    internal static Settings Current { get; set; } = new();
}
