using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tinglan.Tests;

/// <summary>The real executable on an X server of its own, driven from outside.</summary>
sealed class RealWindow : IDisposable
{
    readonly TempFolder folder = new();
    readonly ConcurrentQueue<string> output = [];
    readonly VirtualDisplay display = new();

    public RealWindow(params string[] arguments)
    {
        App = Start(
            "dotnet",
            [Executable, "--data-dir", folder.Path, "--free-ports", "--size", "432x936", .. arguments],
            display.Name,
            Directory.CreateDirectory(TemporaryFolder).FullName
        );
        App.OutputDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        App.ErrorDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        App.BeginOutputReadLine();
        App.BeginErrorReadLine();
    }

    public static string Executable => typeof(Options).Assembly.Location;

    public Process App { get; }
    public string Output => string.Join('\n', output);

    public string DataFolder => folder.Path;

    /// <summary>Where the app is told to put its temporary files.</summary>
    public string TemporaryFolder => folder["tmp"];

    /// <summary>The command lines of the running processes that name one of the app's folders.</summary>
    public List<string> Processes
    {
        get
        {
            using var tool = Start("pgrep", ["-af", folder.Path], display.Name);
            return [.. tool.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)];
        }
    }

    /// <summary>Found by comparing titles, because xdotool's own search does not match a Chinese one.</summary>
    public string? WindowId =>
        Xdotool("search", "--onlyvisible", "--name", ".")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .FirstOrDefault(id => Xdotool("getwindowname", id).Trim() == TinglanApp.Title);

    public static Process Start(string program, string[] arguments, string? display, string? temporary = null) =>
        Process.Start(
            new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment =
                {
                    ["DISPLAY"] = display,
                    ["TMPDIR"] = temporary,
                    ["WAYLAND_DISPLAY"] = null,
                    ["XDG_RUNTIME_DIR"] = null,
                },
            }
        )!;

    /// <summary>Clicks a point given in canvas units.</summary>
    public void Click(float x, float y) =>
        Xdotool("mousemove", "--window", WindowId!, $"{(int)(x * 0.4f)}", $"{(int)(y * 0.4f)}", "click", "1");

    /// <summary>Waits for the condition, doing <paramref name="meanwhile"/> again and again until it holds.</summary>
    public async Task Until(Func<bool> condition, Action? meanwhile = null)
    {
        var patience = Environment.TickCount64 + 90_000;
        while (!condition())
        {
            Assert.True(
                !App.HasExited && Environment.TickCount64 < patience,
                "The app did not get there. It wrote:\n" + Output
            );
            meanwhile?.Invoke();
            await Task.Delay(300);
        }
    }

    public string Xdotool(params string[] arguments)
    {
        using var tool = Start("xdotool", arguments, display.Name);
        return tool.StandardOutput.ReadToEnd();
    }

    /// <summary>Asks the window to close, as a window manager does when the user clicks its close box.</summary>
    public void Close()
    {
        var connection = XOpenDisplay(display.Name);
        Assert.NotEqual(0, connection);
        try
        {
            // A client message of the protocol that every toolkit answers, laid out as Xlib's event of 24 longs.
            var message = new long[24];
            message[0] = ClientMessage;
            message[2] = 1;
            message[3] = connection;
            message[4] = long.Parse(WindowId!);
            message[5] = XInternAtom(connection, "WM_PROTOCOLS", false);
            message[6] = 32;
            message[7] = XInternAtom(connection, "WM_DELETE_WINDOW", false);
            Assert.NotEqual(0, XSendEvent(connection, message[4], false, 0, message));
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    const int ClientMessage = 33;

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern long XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, long window, bool propagate, long mask, long[] message);

    [DllImport("libX11.so.6")]
    static extern void XFlush(nint display);

    [DllImport("libX11.so.6")]
    static extern void XCloseDisplay(nint display);

    /// <summary>Asks a process to end, as a desktop does when the user logs out.</summary>
    public static void Terminate(Process process)
    {
        using (Process.Start("sh", ["-c", $"kill {process.Id} 2>/dev/null"]))
            if (!process.WaitForExit(20_000))
                process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Terminate(App);
        App.Dispose();
        display.Dispose();
        folder.Dispose();
    }
}
