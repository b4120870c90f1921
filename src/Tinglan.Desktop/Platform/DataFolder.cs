namespace Tinglan.Desktop;

static class DataFolder
{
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
            using var probe = File.Create(Path.Combine(folder, ".probe"), 1, FileOptions.DeleteOnClose);
            probe.Write(new byte[64 << 10]);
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
                : Directory.CreateDirectory(
                    folder,
                    UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                )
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
}
