/*
 * Parses the arguments, runs the app until its stage reports a requested quit, and turns a
 * StartupFailure into one line on standard error and exit code 1.
 */
using System.Runtime.InteropServices;

namespace Tinglan.Desktop;

/// <summary>The app cannot start, for a reason that one line tells the user.</summary>
sealed class StartupFailure(string message) : Exception(message);

static class Program
{
    static int Main(string[] arguments)
    {
        DataFolder.MakeNewFilesPrivate();
        try
        {
            // Null options mean there is nothing to run, and the exit code is still 0.
            if (Options.Parse(arguments) is { } options)
                Run(options);
            return 0;
        }
        catch (StartupFailure failure)
        {
            Console.Error.WriteLine("tinglan: " + failure.Message);
            return 1;
        }
    }

    static void Run(Options options)
    {
        using var app = new DesktopApp(options);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        app.RunWhile(() => !app.Stage.QuitRequested);

        void Quit(PosixSignalContext signal)
        {
            // Keeps the runtime from ending the process at once, so the loop can return and the
            // app is disposed.
            signal.Cancel = true;
            app.Stage.Quit();
        }
    }
}
