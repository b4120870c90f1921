/*
 * Runs Xvfb from construction until disposal.
 */
using System.Diagnostics;

namespace Tinglan.Tests;

/// <summary>An X server that nobody sees.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server = RealWindow.Start(
        "Xvfb",
        ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-noreset"],
        display: null
    );

    /// <summary>
    /// With -displayfd 1, Xvfb picks a free number and prints it once ready, so this read blocks
    /// until then.
    /// </summary>
    public VirtualDisplay() => Name = ":" + server.StandardOutput.ReadLine();

    public string Name { get; }

    public void Dispose()
    {
        RealWindow.Terminate(server);
        server.Dispose();
    }
}
