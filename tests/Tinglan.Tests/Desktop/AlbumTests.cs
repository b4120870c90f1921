/*
 * Checks how FolderAlbum turns an album and a picture name into a file: the name is reduced to one
 * that stays inside the album, a taken name gets a number, and simultaneous saves get files of
 * their own. Both tests save into a TempFolder and read the result from disk.
 */
using System.Runtime.Versioning;

namespace Tinglan.Tests;

public sealed class AlbumTests
{
    /// <summary>
    /// In the last row 60 moons of four UTF-8 bytes make 240, so even with " (2).png" the name
    /// stays below the 255 bytes that common Linux file systems allow.
    /// </summary>
    public static TheoryData<string, string> Names =>
        new()
        {
            { "星空", "星空" },
            { "../../星空", "星空" },
            { "/etc/a\\b:c\0?", "etcabc" },
            { "..", "未命名" },
            { string.Concat(Enumerable.Repeat("🌙", 300)), string.Concat(Enumerable.Repeat("🌙", 60)) },
        };

    [Theory]
    [MemberData(nameof(Names))]
    [UnsupportedOSPlatform("windows")]
    public void APictureStaysInItsAlbumAndNeverReplacesAnother(string name, string saved)
    {
        using var folder = new TempFolder();
        var album = new FolderAlbum(folder.Path);

        var (first, second) = (album.Save([1], "相册", name + ".png"), album.Save([2], "相册", name + ".png"));

        Assert.Equal((folder[$"相册/{saved}.png"], folder[$"相册/{saved} (2).png"]), (first, second));
        Assert.Equal([1], File.ReadAllBytes(first!));
        Assert.Equal(
            (UnixFileMode.UserRead | UnixFileMode.UserWrite, (UnixFileMode)0b111_000_000),
            (File.GetUnixFileMode(first!), File.GetUnixFileMode(folder["相册"]))
        );
    }

    [Fact]
    public void SavesAtTheSameMomentEachTakeANameOfTheirOwn()
    {
        using var folder = new TempFolder();
        var album = new FolderAlbum(folder.Path);
        // Holds the eight saves until all are running, so that they compete for one name. Fewer
        // parallel workers than participants would wait here forever.
        using var start = new Barrier(8);

        var saved = new string?[8];
        Parallel.For(
            0,
            saved.Length,
            new ParallelOptions { MaxDegreeOfParallelism = saved.Length },
            each =>
            {
                start.SignalAndWait();
                saved[each] = album.Save([(byte)each], "相册", "星空.png");
            }
        );

        Assert.All(saved, Assert.NotNull);
        Assert.Equal(saved.Length, saved.Distinct().Count());
        Assert.Equal(saved.Length, Directory.GetFiles(folder["相册"]).Length);
    }
}
