namespace Tinglan.Bench;

/// <summary>What only a process of its own can show: how soon it draws, and what it costs while nothing happens.</summary>
static class Startup
{
    /// <summary>The first argument of the copy of this program that plays the app.</summary>
    public const string ChildFlag = "--as-app";

    public static void Measure(Figures figures)
    {
        var folder = Directory.CreateTempSubdirectory("tinglan-bench-");
        // The first start seeds the sandbox and is not counted.
        var starts = Enumerable.Range(0, 6).Select(_ => RunChild(folder.FullName, "first-frame").Elapsed).Skip(1);
        figures.Report("first_frame_ms", Figures.Percentile(starts, 0.5), atMost: 1000);
        var loads = Enumerable.Range(0, 3).Select(_ => RunChild(folder.FullName, "main-scene").Figure);
        figures.Report("main_scene_ms", Figures.Percentile(loads, 0.5), atMost: 300);
        figures.Report("idle_cpu_percent", RunChild(folder.FullName, "idle").Figure, atMost: 3);
        folder.Delete(recursive: true);
    }

    /// <summary>Starts the app as <c>./run</c> does, and prints one line when it has got as far as it was asked.</summary>
    public static void PlayApp(string folder, string goal)
    {
        using var app = new DesktopApp(
            Options.Parse(["--data-dir", folder, "--size", "432x936", "--quiet", "--free-ports"])!
        );
        Frame(app);
        Console.WriteLine(
            goal switch
            {
                "main-scene" => LoadMainScene(app),
                "idle" => Idle(app),
                _ => 0,
            }
        );
    }

    static (double Elapsed, double Figure) RunChild(string folder, string goal)
    {
        var clock = Stopwatch.StartNew();
        var start = new ProcessStartInfo("dotnet", [typeof(Startup).Assembly.Location, ChildFlag, folder, goal])
        {
            RedirectStandardOutput = true,
        };
        using var child = Process.Start(start)!;
        var line = child.StandardOutput.ReadLine()!;
        var elapsed = clock.Elapsed.TotalMilliseconds;
        child.WaitForExit();
        return (elapsed, double.Parse(line));
    }

    static void Frame(DesktopApp app)
    {
        app.RunFrame(0);
        app.Window.Finish();
    }

    /// <summary>The first load of the process, with none of the pages' code compiled yet.</summary>
    static double LoadMainScene(DesktopApp app)
    {
        app.RunFor(TimeSpan.FromSeconds(1));
        app.Stage.Scenes.Load(SceneIndex.Main);
        return Figures.Milliseconds(() => Frame(app));
    }

    static double Idle(DesktopApp app)
    {
        LoadMainScene(app);
        Open<Panel_AboutPlatform>();
        // The runtime goes on recompiling hot code for some seconds, which is not the app's steady cost.
        app.RunFor(TimeSpan.FromSeconds(6));
        var (before, span) = (Environment.CpuUsage.TotalTime, TimeSpan.FromSeconds(8));
        app.RunFor(span);
        return 100 * ((Environment.CpuUsage.TotalTime - before) / span);
    }

    static void RunFor(this DesktopApp app, TimeSpan span)
    {
        var clock = Stopwatch.StartNew();
        app.RunWhile(() => clock.Elapsed < span);
    }
}
