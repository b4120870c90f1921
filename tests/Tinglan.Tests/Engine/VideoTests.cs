/*
 * Plays a clip from the sandbox server in a running app and follows it from opening to release,
 * then tries contents that are no video. WatchedDecoder wraps the host's decoder and notes the
 * frame last asked for, so that the pace can be checked as a frame number. AddPlayer puts a
 * looping player on a new picture, and PixelsOf copies what that picture shows.
 */
namespace Tinglan.Tests;

public sealed class VideoTests
{
    const string ClipPath = "/art/video/2.mp4";

    [Fact]
    public async Task AVideoKeepsItsOwnPaceLoopsRestsUnseenAndIsFreedOnClosing()
    {
        await using var app = await TestApp.Prepare();
        WatchedDecoder? decoder = null;
        // The wrapper has to be in place before launch. The variable stays null until the player
        // opens its file.
        await app.Launch(host: host => host with { OpenVideo = file => decoder = new(host.OpenVideo(file)) });
        var (surface, player) = AddPlayer(app);
        player.Open(new(app.Sandbox.ReleaseHost + ClipPath));
        await app.Wait(1);
        var first = PixelsOf(surface);
        // The first frame is there without a call to Play. 72 frames at 24 a second make a clip of
        // 3 seconds.
        Assert.Equal((0, 24, 72), (decoder!.LastFrame, decoder.FrameRate, decoder.FrameCount));

        // 1.01 * 24 is 24.24, so frame 24; the extra hundredth keeps the time clear of the border
        // with frame 23.
        await PlayFor(1.01, frame: 24);
        Assert.NotEqual(first, PixelsOf(surface));
        // Now at 3.01 seconds or 72.24 frames, which loops round to frame 0 and the very same
        // pixels.
        await PlayFor(2, frame: 0);
        Assert.Equal(first, PixelsOf(surface));

        surface.Alpha = 0;
        await app.Step();
        player.Play();
        // Half a second would lead to frame 12 if the unseen picture played on.
        await app.Wait(0.5);
        Assert.Equal(0, decoder.LastFrame);

        player.Close();
        await app.Until(() => decoder.IsDisposed);
        Assert.Null(surface.Texture);

        async Task PlayFor(double seconds, int frame)
        {
            var former = surface.Texture;
            player.Play();
            await app.Step(seconds);
            player.Stop();
            // The new frame may arrive after the step, so the test waits for another texture
            // before it looks at the number.
            await app.Until(() => surface.Texture != former);
            Assert.Equal(frame, decoder.LastFrame);
        }
    }

    /// <summary>
    /// A playlist that points to a local file, and a text that merely carries the type mark of an
    /// MP4 file.
    /// </summary>
    [Theory]
    [InlineData("#EXTM3U\n#EXTINF:1,\nfile:///etc/passwd")]
    [InlineData("....ftypisom and nothing of a video")]
    public async Task WhatIsNoVideoIsLoggedAndShowsNothing(string content)
    {
        await using var app = await TestApp.SignedOut();
        var (surface, player) = AddPlayer(app);
        app.Server.Next(ClipPath).Replies(content);

        player.Open(new(app.Sandbox.ReleaseHost + ClipPath));
        await app.Settle();

        Assert.Null(surface.Texture);
        Assert.Contains("Cannot open the video", app.Logged);
    }

    static (Picture, VideoPlayer) AddPlayer(TestApp app)
    {
        var surface = new Picture();
        app.Stage.Screen.Root.Add(surface);
        return (surface, surface.Attach(new VideoPlayer(surface) { Loops = true }));
    }

    static byte[] PixelsOf(Picture surface)
    {
        using var pixels = surface.Texture!.Image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    sealed class WatchedDecoder(IVideoDecoder real) : IVideoDecoder
    {
        public int LastFrame { get; private set; } = -1;
        public bool IsDisposed { get; private set; }
        public double FrameRate => real.FrameRate;
        public int FrameCount => real.FrameCount;

        /// <summary>
        /// The index is noted before the real decoder is asked, so it counts even if no texture
        /// comes back.
        /// </summary>
        public Texture? FrameAt(int index) => real.FrameAt(LastFrame = index);

        public void Dispose()
        {
            real.Dispose();
            // Set last, so that a test seeing true knows the real decoder has been disposed.
            IsDisposed = true;
        }
    }
}
