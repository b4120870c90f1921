namespace Tinglan.Engine.Platform;

/// <summary>The data files that ship beside the program.</summary>
public static class PackagedFiles
{
    /// <summary>The path of the file with that name, or null when none was packaged.</summary>
    public static string? Find(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "data", name);
        return File.Exists(path) ? path : null;
    }
}
