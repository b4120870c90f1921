using System.Runtime.InteropServices;

namespace Tinglan.Desktop;

static partial class DataFolder
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

    /// <summary>How the app's own files are opened for writing: readable by their owner only.</summary>
    public static FileStreamOptions NewPrivateFile(FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return options;
    }

    /// <summary>
    /// Makes every file and folder that the process creates from now on private to the user, also those that
    /// libraries make on their own (the database's side files, the sandbox's data, the key ring's keys). Called at the
    /// very start, before any thread that could create a file.
    /// </summary>
    public static void MakeNewFilesPrivate()
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            _ = umask(0b000_111_111);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library: the files that the app makes itself are still private.
        }
    }

    /// <summary>Takes from others what an earlier version let them read of a file or folder of the app's own.</summary>
    public static void Tighten(string path)
    {
        if (OperatingSystem.IsWindows() || !Path.Exists(path))
            return;
        var allowed = Directory.Exists(path) ? OwnerOnlyFolder : OwnerOnly;
        try
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & ~allowed) != 0)
                File.SetUnixFileMode(path, mode & allowed);
        }
        catch (Exception error) when (IsDiskTrouble(error))
        {
            Log.Error($"{path} cannot be made private to its owner: {error.Message}");
        }
    }

    /// <summary>Makes the folder if need be and proves that it can be written to.</summary>
    public static string Prepare(string? chosen)
    {
        var folder =
            chosen
            ?? Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                "tinglan"
            );
        try
        {
            folder = CreatePrivate(folder);
            using (var probe = File.Create(Path.Combine(folder, ".probe"), 1, FileOptions.DeleteOnClose))
                probe.Write(new byte[64 << 10]);
            // Already there, it may have been made by anyone; what the app keeps in it is the user's alone.
            Tighten(folder);
            return folder;
        }
        catch (Exception error) when (IsDiskTrouble(error) || error is ArgumentException)
        {
            throw new StartupFailure($"cannot write to the data folder '{folder}': {error.Message}");
        }
    }

    /// <summary>Whether the disk is the cause of a failure, and not what a file holds.</summary>
    public static bool IsDiskTrouble(Exception error) =>
        error is IOException or UnauthorizedAccessException
        || (error.InnerException is { } cause && IsDiskTrouble(cause));

    /// <summary>Says that a write has failed, even in a quiet run.</summary>
    public static void ReportUnsaved(string path, Exception error) =>
        Console.Error.WriteLine($"tinglan: cannot save {path}: {error.GetBaseException().Message}");

    /// <summary>Makes a folder that only its owner can look into, and returns its full path.</summary>
    public static string CreatePrivate(string folder) =>
        (
            OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(folder)
                : Directory.CreateDirectory(folder, OwnerOnlyFolder)
        ).FullName;

    /// <summary>Moves a file or folder that cannot be read out of the way, so that the app can start without it.</summary>
    public static void SetAside(string path)
    {
        var aside = path + ".damaged";
        if (Directory.Exists(aside))
            Directory.Delete(aside, recursive: true);
        File.Delete(aside);
        Directory.Move(path, aside);
        Log.Error($"{path} was damaged and has been set aside as {aside}");
    }

    [LibraryImport("libc")]
    private static partial uint umask(uint mask);
}
