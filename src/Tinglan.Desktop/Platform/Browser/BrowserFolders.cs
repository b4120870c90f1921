using System.Runtime.InteropServices;

namespace Tinglan.Desktop;

/// <summary>
/// The browser's throw-away folders in the temporary folder. Each is named after the app process that made it, by its
/// id and start time, so that one left behind by a killed app can be told from one that a running copy still uses.
/// </summary>
static partial class BrowserFolders
{
    const string Prefix = "tinglan-web-";

    /// <summary>A new folder, readable by the user alone, that names this process as its owner.</summary>
    public static DirectoryInfo Create() =>
        Directory.CreateTempSubdirectory($"{Prefix}{Environment.ProcessId}.{StartTime(Environment.ProcessId)}-");

    /// <summary>
    /// Removes the folders in <paramref name="temporary"/> whose owner has ended. What is not plainly such a folder of
    /// this user's (another name, a link, another owner, an owner that cannot be told) is left alone.
    /// </summary>
    public static void RemoveLeftovers(string temporary)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            foreach (var folder in new DirectoryInfo(temporary).EnumerateDirectories(Prefix + "*"))
                if (IsLeftOver(folder))
                    Remove(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("Web view: the temporary folder cannot be read: " + error.Message);
        }
    }

    static bool IsLeftOver(DirectoryInfo folder)
    {
        var owner = folder.Name[Prefix.Length..].Split('-', 2)[0].Split('.');
        return folder.LinkTarget is null
            && owner is [var id, var started]
            && int.TryParse(id, out var pid)
            && long.TryParse(started, out var startTime)
            && OwnedByMe(folder.FullName)
            && StartTime(pid) != startTime;
    }

    static void Remove(DirectoryInfo folder)
    {
        try
        {
            // Links inside are removed as links; what they point to is never entered.
            folder.Delete(recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Web view: {folder.Name} cannot be removed: {error.Message}");
        }
    }

    /// <summary>When the process started, in clock ticks since the machine did; null when there is no such process.</summary>
    static long? StartTime(int pid)
    {
        try
        {
            // The name in brackets may hold spaces and brackets itself; the fields after it do not.
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(fields[19]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    static bool OwnedByMe(string path)
    {
        const int WorkingFolder = -100;
        const int DoNotFollowLinks = 0x100;
        const uint WantOwner = 0x8;
        const int OwnerOffset = 20;
        var result = new byte[256];
        return statx(WorkingFolder, path, DoNotFollowLinks, WantOwner, result) == 0
            && BitConverter.ToUInt32(result, OwnerOffset) == geteuid();
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, [Out] byte[] result);

    [LibraryImport("libc")]
    private static partial uint geteuid();
}
