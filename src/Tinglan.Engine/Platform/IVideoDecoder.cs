namespace Tinglan.Engine.Platform;

/// <summary>An opened video file. Its calls block, so they are made off the main thread, and one at a time.</summary>
public interface IVideoDecoder : IDisposable
{
    /// <summary>Frames per second, above 0.</summary>
    double FrameRate { get; }

    /// <summary>At least 1.</summary>
    int FrameCount { get; }

    /// <summary>The frame of that number, or null when the file is damaged there. Going forwards is cheapest.</summary>
    Texture? FrameAt(int index);
}
