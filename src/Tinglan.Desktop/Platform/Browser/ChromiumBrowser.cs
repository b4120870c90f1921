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
            return (process ??= Start()).Pipe;
        }
    }

    ChromiumProcess Start()
    {
        var started = new ChromiumProcess(FindProgram());
        var pipe = started.Pipe;
        // Pages are not allowed to open windows. Should one open all the same, nobody would see it, so it goes at once.
        pipe.Listen(
            "",
            (name, values) =>
            {
                if (
                    name == "Target.targetCreated"
                    && values.GetProperty("targetInfo") is var target
                    && target.Read("type") == "page"
                    && target.Read("openerId") != ""
                )
                    pipe.Call("Target.closeTarget", new { targetId = target.Read("targetId") });
            }
        );
        pipe.Call("Target.setDiscoverTargets", new { discover = true });
        return started;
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
