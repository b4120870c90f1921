using System.Diagnostics;

namespace Tinglan.Desktop;

/// <summary>A headless Chromium with a throw-away profile. It talks over pipes, so no other user can reach it.</summary>
sealed class ChromiumProcess : IDisposable
{
    /// <summary>Pages are rendered this finely and scaled down to the window, so they are sharp on a dense screen too.</summary>
    const int PixelsPerCssPixel = 2;

    /// <summary>Chromium refuses to connect to this port.</summary>
    const string Nowhere = "http://127.0.0.1:1";

    // Chromium wants its pipes as descriptors 3 and 4, which only a shell can arrange from here. It quits when they
    // close, so it ends with the app even when that is killed. cat lasts as long as any of its processes does, and
    // only then can the folder go.
    const string Wrapper = """
        folder=$1; shift
        trap : HUP INT TERM
        exec 3<&0 4>&1 </dev/null >/dev/null 2>&1
        "$@" 2>&1 | cat
        rm -rf -- "$folder"
        """;

    static readonly string[] Flags =
    [
        "--headless",
        "--remote-debugging-pipe",
        "--no-startup-window",
        "--no-first-run",
        "--disable-gpu",
        "--disable-quic",
        "--disable-extensions",
        "--disable-smooth-scrolling",
        "--block-new-web-contents",
        // A link's ping would tell its server the address of the page, token and all, as a referrer would.
        "--no-pings",
        "--password-store=basic",
        "--hide-scrollbars",
        "--lang=zh-CN",
        $"--force-device-scale-factor={PixelsPerCssPixel}",
        // Only the pages may use the network. The browser's own services are turned off, or else sent nowhere.
        "--disable-background-networking",
        "--disable-component-update",
        "--disable-sync",
        "--disable-features=AutofillServerCommunication,NetworkTimeServiceQuerying,OptimizationHints,Translate",
        $"--component-updater=url-source={Nowhere}",
        $"--gaia-url={Nowhere}",
        $"--gcm-checkin-url={Nowhere}",
    ];

    readonly DirectoryInfo folder = BrowserFolders.Create();
    readonly Process shell;

    public ChromiumProcess(string program)
    {
        // Chromium's own sandbox refuses to start under root.
        string[] asRoot = Environment.IsPrivilegedProcess ? ["--no-sandbox"] : [];
        var profile = "--user-data-dir=" + Path.Combine(folder.FullName, "profile");
        shell = Process.Start(
            new ProcessStartInfo(
                "/bin/sh",
                ["-c", Wrapper, "sh", folder.FullName, program, profile, .. Flags, .. asRoot]
            )
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                WorkingDirectory = folder.FullName,
                Environment =
                {
                    // Relative, because it puts a socket there, whose path may be only some 100 bytes long.
                    ["TMPDIR"] = ".",
                    ["XDG_CONFIG_HOME"] = folder.FullName,
                    ["XDG_CACHE_HOME"] = folder.FullName,
                    ["XDG_DATA_HOME"] = folder.FullName,
                },
            }
        )!;
        Pipe = new(shell.StandardInput.BaseStream, shell.StandardOutput.BaseStream);
    }

    public DevToolsPipe Pipe { get; }

    public void Dispose()
    {
        Pipe.Close();
        if (!shell.WaitForExit(TimeSpan.FromSeconds(5)))
        {
            shell.Kill(entireProcessTree: true);
            shell.WaitForExit();
        }
        shell.Dispose();
        if (Directory.Exists(folder.FullName))
            folder.Delete(recursive: true);
    }
}
