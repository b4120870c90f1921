namespace Tinglan.Tests;

public sealed class ExecutableTests
{
    [Fact]
    public async Task OpensItsWindowTalksToTheSandboxAndEndsCleanly()
    {
        using var window = new RealWindow();
        await window.Until(() => window.WindowId is not null && window.Output.Contains("GetAllUserAndLabelInfo >>>>"));

        RealWindow.Terminate(window.App);

        Assert.Equal(0, window.App.ExitCode);
        Assert.DoesNotContain("Exception", window.Output);
    }

    [Theory]
    [InlineData("--size big", "--size")]
    [InlineData("--server ftp://example.com", "--server")]
    [InlineData("--camera nowhere.mp4", "--camera")]
    [InlineData("--nonsense", "--nonsense")]
    [InlineData("--data-dir /proc/nowhere", "data folder")]
    [InlineData("--free-ports", "no display")]
    public void WhatKeepsItFromStartingIsSaidInOneLine(string arguments, string expected)
    {
        using var folder = new TempFolder();
        string[] data = arguments.Contains("--data-dir") ? [] : ["--data-dir", folder.Path];
        using var app = RealWindow.Start(
            "dotnet",
            [RealWindow.Executable, .. data, .. arguments.Split(' ')],
            display: null
        );

        var lines = app.StandardError.ReadToEnd().TrimEnd().Split('\n');
        app.WaitForExit();

        Assert.Contains(expected, Assert.Single(lines));
        Assert.Equal(1, app.ExitCode);
    }
}
