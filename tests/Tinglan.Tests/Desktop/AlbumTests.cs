namespace Tinglan.Tests;

public sealed class AlbumTests
{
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
    public void APictureStaysInItsAlbumAndNeverReplacesAnother(string name, string saved)
    {
        using var folder = new TempFolder();
        var album = new FolderAlbum(folder.Path);

        var (first, second) = (album.Save([1], "相册", name + ".png"), album.Save([2], "相册", name + ".png"));

        Assert.Equal((folder[$"相册/{saved}.png"], folder[$"相册/{saved} (2).png"]), (first, second));
        Assert.Equal([1], File.ReadAllBytes(first!));
    }
}
