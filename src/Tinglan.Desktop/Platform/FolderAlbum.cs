namespace Tinglan.Desktop;

/// <summary>The photo gallery as a folder, with a folder in it for each album.</summary>
sealed class FolderAlbum(string root) : IAlbum
{
    // Even at four bytes each, this many characters stay within what file systems allow a name.
    const int LongestName = 60;

    public static string UserPictures =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);

    public string? Save(byte[] png, string album, string fileName)
    {
        try
        {
            var folder = DataFolder.CreatePrivate(Path.Combine(root, album));
            var name = SafeName(fileName.EndsWith(".png", StringComparison.Ordinal) ? fileName[..^4] : fileName);
            return Enumerable
                .InfiniteSequence(1, 1)
                .Select(copy => Path.Combine(folder, copy == 1 ? $"{name}.png" : $"{name} ({copy}).png"))
                .First(each => TryWriteNew(each, png));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    // The name comes from the server, and the folder may be synchronised to any other system.
    static string SafeName(string wish)
    {
        var allowed = string.Concat(wish.Where(each => !char.IsControl(each) && !"/\\:*?\"<>|".Contains(each)));
        var name = string.Concat(allowed.EnumerateRunes().Take(LongestName)).Trim(' ', '.');
        return name == "" ? "未命名" : name;
    }

    /// <summary>False when the name is taken, also by another save that took it since it was seen free.</summary>
    static bool TryWriteNew(string path, byte[] content)
    {
        if (Path.Exists(path))
            return false;
        FileStream file;
        try
        {
            file = new FileStream(path, DataFolder.NewPrivateFile(FileMode.CreateNew));
        }
        catch (IOException) when (Path.Exists(path))
        {
            return false;
        }
        using (file)
        {
            try
            {
                file.Write(content);
                file.Flush();
            }
            catch (IOException)
            {
                File.Delete(path);
                throw;
            }
        }
        return true;
    }
}
