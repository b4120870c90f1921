/*
 * Runs the built program as a process of its own and judges it from outside, by its window,
 * output, exit code, child processes and files. One test takes it through a whole session, one
 * starts it with something it must refuse, and one compares the run script's answers with the
 * program's. Clicks go to fixed points of the window, so they depend on the layout of the page
 * that is showing.
 */
using System.Runtime.Versioning;

namespace Tinglan.Tests;

public sealed class ExecutableTests
{
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task GoesFromTheSplashThroughConsentToTheHomeListAndLeavesNothingBehind()
    {
        using var window = new RealWindow("--splash", "1");
        await window.Until(() => window.WindowId is not null);
        // The click is handed to the wait and not sent once, since nothing in the output tells
        // when the dialog can take it.
        await window.Until(() => window.Output.Contains("HomePage - CollectionList >>>"), ClickAgree);
        // Only the main scene asks for the list, and the reply must hold products for the list to show any.
        Assert.Matches("HomePage - CollectionList >>>.*\"code\":200.*\"list\":\\[\\{", window.Output);
        // A renderer process shows that a web page is running, so closing the window has to end
        // the browser as well.
        await window.Until(() => window.Processes.Exists(line => line.Contains("--type=renderer")), ClickActivities);

        window.Close();

        Assert.True(window.App.WaitForExit(20_000), "The app did not end when its window was closed.");
        Assert.Equal(0, window.App.ExitCode);
        Assert.DoesNotContain("Exception", window.Output);
        Assert.Empty(window.Processes);
        Assert.Empty(Directory.GetFileSystemEntries(window.TemporaryFolder));
        // What the app and its sandbox wrote, the databases' side files among it, is the owner's alone.
        Assert.All(
            Directory
                .GetFileSystemEntries(window.DataFolder, "*", SearchOption.AllDirectories)
                .Where(entry => entry != window.TemporaryFolder),
            entry =>
                Assert.Equal(
                    (entry, Directory.Exists(entry) ? "700" : "600"),
                    (entry, Convert.ToString((int)File.GetUnixFileMode(entry), 8))
                )
        );

        void ClickAgree() => window.Click(730, 1400);

        // Return first, in case a last click that was meant for the dialog has opened a product.
        void ClickActivities()
        {
            window.Click(70, 90);
            window.Click(765, 2240);
        }
    }

    [Theory]
    [InlineData("--size big", "--size")]
    [InlineData("--server ftp://example.com", "--server")]
    [InlineData("--camera nowhere.mp4", "--camera")]
    [InlineData("--splash NaN", "--splash")]
    [InlineData("--env test", "--env needs a whole number")]
    [InlineData("--nonsense", "--nonsense")]
    [InlineData("--data-dir /proc/nowhere", "data folder")]
    [InlineData("--free-ports", "no display")]
    public void WhatKeepsItFromStartingIsSaidInOneLine(string arguments, string expected)
    {
        using var folder = new TempFolder();
        // The row that tests the data folder brings its own, so a second one must not be passed.
        string[] data = arguments.Contains("--data-dir") ? [] : ["--data-dir", folder.Path];
        // No row has a display, yet only the last expects to hear of it. The options and the data
        // folder must therefore be checked before the display.
        using var app = RealWindow.Start(
            "dotnet",
            [RealWindow.Executable, .. data, .. arguments.Split(' ')],
            display: null
        );

        // The output is read to its end before the wait, as a program blocked on a full pipe would
        // not exit.
        var lines = app.StandardError.ReadToEnd().TrimEnd().Split('\n');
        app.WaitForExit();

        Assert.Contains(expected, Assert.Single(lines));
        Assert.Equal(1, app.ExitCode);
    }

    // The script answers these itself, before any setup or build, from the list of options that the program reads.
    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    public void TheRunScriptAnswersAsTheProgramDoesWithoutBuilding(string question)
    {
        var root = AppContext.BaseDirectory;
        // The base directory ends with a separator, and GetDirectoryName would only strip that:
        // "/a/b/" gives "/a/b". Trimming it first makes each round climb one folder.
        while (!File.Exists(Path.Combine(root, "Directory.Build.props")))
            root = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(root))!;

        Assert.Equal(Output("dotnet", RealWindow.Executable, question), Output(Path.Combine(root, "run"), question));

        static string Output(string program, params string[] arguments)
        {
            using var process = System.Diagnostics.Process.Start(
                new System.Diagnostics.ProcessStartInfo(program, arguments) { RedirectStandardOutput = true }
            )!;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            Assert.Equal(0, process.ExitCode);
            // The usage text names the command by which it was called, the one difference allowed
            // between the two answers.
            return output.Replace("./run [options]", "tinglan [options]");
        }
    }
}
