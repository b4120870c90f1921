namespace Tinglan.Engine.Platform;

public enum RuntimePlatform
{
    Android,
    IPhone,
    MacPlayer,
    MacEditor,
    WindowsEditor,
    Other,
}

/// <summary>Everything the app gets from the device it runs on.</summary>
public sealed record Host
{
    public required RuntimePlatform Platform { get; init; }

    /// <summary>Where the app keeps what must survive a restart.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Null on a platform that has none.</summary>
    public required IHostActivity? Activity { get; init; }

    public required IStore Store { get; init; }

    public required TimeProvider Time { get; init; }
    public required HttpClient Http { get; init; }
    public required ICameras Cameras { get; init; }
    public required IPreferences Preferences { get; init; }
    public required ISecrets Secrets { get; init; }
    public required IClipboard Clipboard { get; init; }
    public required IAlbum Album { get; init; }

    /// <summary>Opens the content of a video file, and throws when it is none. Called off the main thread.</summary>
    public required Func<byte[], IVideoDecoder> OpenVideo { get; init; }

    public required IBrowser Browser { get; init; }

    /// <summary>Makes a client for that address, not opened yet.</summary>
    public required Func<string, IWebSocket> CreateWebSocket { get; init; }
}
