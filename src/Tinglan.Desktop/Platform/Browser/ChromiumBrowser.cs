namespace Tinglan.Desktop;

/// <summary>The system's Chromium. One process serves every page; it starts with the first, and anew if it has died.</summary>
sealed class ChromiumBrowser : IBrowser
{
    readonly Lock gate = new();
    ChromiumProcess? process;
    bool disposed;

    /// <summary>The names or paths under which the browser is looked for.</summary>
    public string[] Programs { get; init; } = ["chromium", "chromium-browser", "google-chrome"];

    public IWebPage OpenPage() => new ChromiumPage(Connect);

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            process?.Dispose();
            process = null;
        }
    }

    DevToolsPipe Connect()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (process is { Pipe.HasEnded: true })
            {
                process.Dispose();
                process = null;
            }
            return (process ??= new(FindProgram())).Pipe;
        }
    }

    string FindProgram()
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Where(Path.IsPathRooted);
        return Programs
                .SelectMany(name => folders.Select(folder => Path.Combine(folder, name)))
                .FirstOrDefault(File.Exists)
            ?? throw new FileNotFoundException("Chromium is not installed.");
    }
}
