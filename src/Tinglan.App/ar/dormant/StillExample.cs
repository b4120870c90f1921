using OpenCvSharp;

namespace Tinglan.App;

/// <summary>A developer's check of OpenCV on still pictures. No scene holds one, and their files are not packaged.</summary>
abstract class StillExample : Component
{
    /// <summary>The path of a file by its name, or null.</summary>
    public Func<string, string?> Find { get; init; } = PackagedFiles.Find;

    /// <summary>In OpenCV's order of blue, green and red. Null when the file is missing or no picture.</summary>
    protected Mat? ReadPicture(string name)
    {
        if (Find(name) is not { } path)
            return null;
        var picture = Cv2.ImRead(path);
        if (!picture.Empty())
            return picture;
        picture.Dispose();
        return null;
    }
}
