using System.Diagnostics;
using System.Net.Sockets;

namespace Tinglan.Desktop;

/// <summary>The app in its window, with the sandbox beside it unless a server was named.</summary>
sealed class DesktopApp : IDisposable
{
    readonly Stack<IDisposable> owned = new();
    readonly WindowEvents events;

    public DesktopApp(Options options, int firstScene = SceneIndex.Start)
    {
        Log.Enabled = !options.Quiet;
        _ = NativeHeap.ReturnLargeBuffers();
        var folder = DataFolder.Prepare(options.DataDir);
        // A killed app leaves the browser's folder behind, which nothing else would ever remove.
        _ = Task.Run(() => BrowserFolders.RemoveLeftovers(Path.GetTempPath()));
        // The sandbox and the window each take a good part of a second, so they come up side by side.
        var sandbox = Task.Run(() =>
            options.Server is null ? StartSandbox(folder, options) : Task.FromResult<SandboxServer?>(null)
        );
        try
        {
            Window = Own(new AppWindow(TinglanApp.Title, options.Size));
            Sandbox = sandbox.GetAwaiter().GetResult();
            var host = DesktopHost.Create(folder, options, Sandbox);
            Own(host.Http);
            Own(host.Browser);
            Stage = Own(TinglanApp.Launch(host, options.ToSettings(Sandbox), firstScene));
            events = new WindowEvents(Window, Stage);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public AppWindow Window { get; }
    public SandboxServer? Sandbox { get; }
    public Stage Stage { get; }

    /// <summary>Runs frames in real time, at the rate that the app asks for.</summary>
    public void RunWhile(Func<bool> goOn)
    {
        var last = Stopwatch.GetTimestamp();
        while (goOn())
        {
            var now = Stopwatch.GetTimestamp();
            RunFrame(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            var spare = TimeSpan.FromSeconds(1.0 / Stage.Screen.TargetFrameRate) - Stopwatch.GetElapsedTime(now);
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
        }
    }

    public void RunFrame(double seconds)
    {
        events.Pump();
        Stage.Step(seconds, () => Window.Present(Stage.Screen.Paint));
        events.ShowState();
    }

    public void Dispose()
    {
        while (owned.TryPop(out var part))
            part.Dispose();
        Sandbox?.DisposeAsync().AsTask().Wait();
    }

    static async Task<SandboxServer?> StartSandbox(string folder, Options options)
    {
        try
        {
            return await SandboxServer.StartAsync(
                new(Path.Combine(folder, "sandbox")) { UseFreePorts = options.FreePorts }
            );
        }
        catch (Exception error)
            when (error
                    is IOException
                        or SocketException
                        or System.Data.Common.DbException
                        or UnauthorizedAccessException
            )
        {
            throw new StartupFailure($"the sandbox cannot start: {error.Message}");
        }
    }

    T Own<T>(T part)
        where T : IDisposable
    {
        owned.Push(part);
        return part;
    }
}
