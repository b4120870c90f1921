namespace Tinglan.Engine.Platform;

/// <summary>The device's photo gallery.</summary>
public interface IAlbum
{
    /// <summary>
    /// Saves a picture into the album of that name, never over one that is there. The file name is a wish: what a file
    /// cannot be called is left out of it. Blocks, so it is called off the main thread.
    /// </summary>
    /// <returns>Where the picture was saved, or null when it could not be.</returns>
    string? Save(byte[] png, string album, string fileName);
}
