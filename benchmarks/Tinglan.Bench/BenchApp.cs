namespace Tinglan.Bench;

/// <summary>The real app in the real window on a fresh sandbox, with its frames run one by one and uncapped.</summary>
sealed class BenchApp : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tinglan-bench-");

    public BenchApp(Func<Options, Options>? adjust = null)
    {
        var options = new Options
        {
            DataDir = folder.FullName,
            Size = new(432, 936),
            Quiet = true,
            FreePorts = true,
        };
        Desktop = new DesktopApp(adjust?.Invoke(options) ?? options, SceneIndex.Main);
        Desktop.Window.WaitsForDisplay = false;
        Stage.Faulted += error => Environment.FailFast("The app failed while it was measured.", error);
        Settle();
    }

    public DesktopApp Desktop { get; }
    public Stage Stage => Desktop.Stage;

    /// <summary>Runs one sixtieth of a second and returns the milliseconds for update, drawing and finished present.</summary>
    public double Frame() =>
        Figures.Milliseconds(() =>
        {
            Desktop.RunFrame(1.0 / 60);
            Desktop.Window.Finish();
        });

    /// <summary>Presses and lets go in the middle of the node, as a finger would, a frame apart.</summary>
    public void Tap(Node node)
    {
        var middle = new Vector2(node.Bounds.MidX, node.Bounds.MidY);
        Stage.Input.PointerDown(middle);
        Frame();
        Stage.Input.PointerUp(middle);
        Frame();
    }

    /// <summary>Taps the field and types the text in place of what it held.</summary>
    public void Enter(InputField field, string text)
    {
        Tap(field);
        Stage.Input.KeyDown(Key.A, Modifiers.Control);
        Stage.Input.Type(text);
        Frame();
    }

    /// <summary>Runs frames until nothing has been under way for half a second of the app's time.</summary>
    public void Settle()
    {
        for (var calm = 0; calm < 30; calm++)
        {
            Frame();
            if (Stage.Scheduler.BackgroundCount > 0 || Stage.Scheduler.HasImminentWork)
            {
                calm = 0;
                Thread.Sleep(1);
            }
        }
    }

    public void Dispose()
    {
        Desktop.Dispose();
        folder.Delete(recursive: true);
    }
}
