namespace Tinglan.Engine.Graphics;

/// <summary>
/// Plays a video, without sound, into a picture. The clock decides which frame is due and another thread decodes it,
/// so a slow machine skips frames and still keeps the video's pace. Nothing is decoded while nobody can see it.
/// </summary>
public sealed class VideoPlayer(Picture surface) : Component
{
    IVideoDecoder? decoder;
    Task<Texture?>? decoding;
    int requestedFrame;
    double position;

    public bool Loops { get; init; }
    public bool IsPlaying { get; private set; }

    /// <summary>The video is open and the surface holds its first frame.</summary>
    public event Action? FirstFrameReady;

    /// <summary>The whole video is at hand, so that it can play without a pause.</summary>
    public event Action? BufferingFinished;

    /// <summary>The video could not be fetched or is none. The reason goes to the log.</summary>
    public event Action? OpeningFailed;

    /// <summary>Opens the video at an http or https address, without playing it.</summary>
    public void Open(Uri address)
    {
        var http = Host.Http;
        Load(address.AbsolutePath, stop => http.GetByteArrayAsync(address, stop));
    }

    /// <summary>The same for a video among the <see cref="PackagedFiles"/>.</summary>
    public void OpenPackaged(string name) =>
        Load(name, stop => File.ReadAllBytesAsync(PackagedFiles.Find(name) ?? throw new FileNotFoundException(), stop));

    /// <summary>A video that is still being opened starts as soon as it is.</summary>
    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    public void SeekToFirstFrame() => position = 0;

    /// <summary>Stops, empties the surface and frees the video, also one that is still being opened.</summary>
    public void Close()
    {
        StopRoutines();
        Stop();
        if (decoder is { } closing)
            _ = Release(closing, decoding);
        (decoder, decoding, requestedFrame, position, surface.Texture) = (null, null, 0, 0, null);
    }

    protected internal override void Update()
    {
        if (decoder is not { } video)
            return;
        if (IsPlaying)
            position += Clock.DeltaTime;
        if (decoding is { IsCompleted: false })
            return;
        using (var frame = decoding?.Result)
            surface.Texture = frame ?? surface.Texture;
        decoding = null;
        if (!surface.IsOnScreen)
            return;

        var elapsed = (long)(position * video.FrameRate);
        var due = (int)(Loops ? elapsed % video.FrameCount : Math.Min(elapsed, video.FrameCount - 1));
        if (due != requestedFrame)
            decoding = Task.Run(() => video.FrameAt(due));
        requestedFrame = due;
    }

    protected override void OnDestroy() => Close();

    void Load(string name, Func<CancellationToken, Task<byte[]>> read)
    {
        Close();
        var open = Host.OpenVideo;
        Run(async () =>
        {
            var opened = await Wait.Background(async stop =>
            {
                try
                {
                    var video = open(await read(stop));
                    return new Opened(video, video.FrameAt(0));
                }
                catch (Exception error) when (!stop.IsCancellationRequested)
                {
                    Log.Error($"Cannot open the video {name}: {error.Message}");
                    return null;
                }
            });
            if (opened is null)
            {
                OpeningFailed?.Invoke();
                return;
            }
            using (opened.FirstFrame)
                (decoder, surface.Texture) = opened;
            FirstFrameReady?.Invoke();
            BufferingFinished?.Invoke();
        });
    }

    // A decoder must not be freed under the frame it is working on.
    static async Task Release(IVideoDecoder decoder, Task<Texture?>? decoding)
    {
        using (decoder)
            if (decoding is not null)
                (await decoding.ConfigureAwait(false))?.Dispose();
    }

    sealed record Opened(IVideoDecoder Decoder, Texture? FirstFrame) : IDisposable
    {
        public void Dispose()
        {
            FirstFrame?.Dispose();
            Decoder.Dispose();
        }
    }
}
