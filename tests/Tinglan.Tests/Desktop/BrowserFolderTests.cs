/*
 * Checks which browser folders RemoveLeftovers deletes: those whose name holds the id of an app
 * that has ended, but no links and nothing of a running app or another user. The test builds names
 * around real process ids, sweeps once and compares the outcome with its two lists.
 */
using System.Diagnostics;

namespace Tinglan.Tests;

public sealed class BrowserFolderTests
{
    [Fact]
    public void OnlyThisUsersFoldersWhoseAppHasEndedAreRemoved()
    {
        using var temporary = new TempFolder();
        using var outside = new TempFolder();
        File.WriteAllText(outside["keep"], "");
        var live = Path.GetFileName(BrowserFolders.Create().FullName);
        // Create puts its folder in the system's temporary folder. It is moved under the same name
        // so that the sweep meets a name as the app makes it.
        Directory.Move(Path.Combine(Path.GetTempPath(), live), temporary[live]);
        var gone = $"tinglan-web-{EndedProcess()}.1234-abc";

        // The second name holds the id of this running process and must still go, so a live id
        // alone does not keep a folder.
        string[] removed = [gone, $"tinglan-web-{Environment.ProcessId}.1-reused"];
        string[] kept =
        [
            live,
            "tinglan-web-x1Yz9Q",
            $"tinglan-clip-{EndedProcess()}.1234-abc",
            $"tinglan-web-{EndedProcess()}-abc",
        ];
        foreach (var name in removed.Concat(kept))
            Directory.CreateDirectory(temporary[Path.Combine(name, "profile")]);
        // A link inside a leftover goes with it; what it points to stays.
        File.CreateSymbolicLink(temporary[Path.Combine(gone, "profile", "link")], outside.Path);
        // Neither a link named like a leftover nor another user's leftover is touched.
        var link = temporary[$"tinglan-web-{EndedProcess()}.1234-link"];
        Directory.CreateSymbolicLink(link, outside.Path);
        var others = temporary[$"tinglan-web-{EndedProcess()}.1234-other"];
        Directory.CreateDirectory(others);
        // Only a privileged process can give a folder away. Otherwise it stays this user's own
        // leftover, and the last assertion is left out.
        var canGiveAway = Environment.IsPrivilegedProcess && Chown(others);

        BrowserFolders.RemoveLeftovers(temporary.Path);

        Assert.All(removed, name => Assert.False(Directory.Exists(temporary[name]), name));
        Assert.All(kept, name => Assert.True(Directory.Exists(temporary[name]), name));
        // Reads through the link, so it holds only while both the link and its target exist.
        Assert.True(File.Exists(Path.Combine(link, "keep")));
        Assert.True(File.Exists(outside["keep"]));
        if (canGiveAway)
            Assert.True(Directory.Exists(others));
    }

    static int EndedProcess()
    {
        using var process = Process.Start("true");
        process.WaitForExit();
        return process.Id;
    }

    static bool Chown(string path)
    {
        using var process = Process.Start("chown", ["12345", path]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
