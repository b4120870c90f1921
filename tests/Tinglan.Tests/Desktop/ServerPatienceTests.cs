/*
 * Tests that the client from DesktopHost.CreateHttp limits the server's silence and not the length
 * of the whole answer. SlowServer takes the place of the network and releases Waiting whenever the
 * client waits on it. A test first takes that signal and then moves ManualTime or sends a part, so
 * that the time it adds falls into the wait it means to test.
 */
using System.Net;
using System.Text;
using System.Threading.Channels;

namespace Tinglan.Tests;

/// <summary>The app's client against a server that sends what the test lets it send, on a clock that the test moves.</summary>
public sealed class ServerPatienceTests
{
    static readonly double Limit = DesktopHost.ServerPatience.TotalSeconds;

    // Requests read their body whole; videos are read as a stream.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public async Task AServerThatFallsSilentIsGivenUpOnOnceTheLimitHasPassed(bool sendsHeaders, bool streamed)
    {
        var (time, server) = (new ManualTime(), new SlowServer(sendsHeaders));
        using var http = DesktopHost.CreateHttp(server, time);
        Task fetch = streamed ? http.GetByteArrayAsync("http://server/v.mp4") : http.GetAsync("http://server/api");
        // With headers, one part is sent first, so the silence falls in the middle of the body.
        // Without them, the only signal comes from SendAsync, before any answer.
        if (sendsHeaders)
        {
            await server.Waiting.WaitAsync();
            server.Send("{\"code\":");
        }
        await server.Waiting.WaitAsync();

        time.Advance(Limit - 0.5);
        // A short real pause gives a limit that fires too early the chance to show itself.
        await Task.Delay(50);
        Assert.False(fetch.IsCompleted);

        time.Advance(0.5);
        // The 30 real seconds turn a fetch that does not end into a failed test instead of a
        // hanging one.
        Assert.Same(fetch, await Task.WhenAny(fetch, Task.Delay(TimeSpan.FromSeconds(30))));
        var error = await Assert.ThrowsAsync<TimeoutException>(() => fetch);
        Assert.Equal($"The server sent nothing for {Limit} s.", error.Message);
    }

    [Fact]
    public async Task ABodyThatKeepsComingIsReadToItsEndHoweverLongItTakes()
    {
        var (time, server) = (new ManualTime(), new SlowServer(sendsHeaders: true));
        using var http = DesktopHost.CreateHttp(server, time);
        var fetch = http.GetStringAsync("http://server/v.mp4");

        foreach (var part in new[] { "a", "b", "c", "d", "e" })
        {
            await server.Waiting.WaitAsync();
            // Five waits of 0.9 make 4.5 limits in all, but none reaches the limit alone, so the
            // count has to start again with each part.
            time.Advance(Limit * 0.9);
            server.Send(part);
        }
        // After the last part the client reads once more, and Ends answers that read.
        await server.Waiting.WaitAsync();
        server.Ends();

        Assert.Same(fetch, await Task.WhenAny(fetch, Task.Delay(TimeSpan.FromSeconds(30))));
        Assert.Equal("abcde", await fetch);
    }

    /// <summary>Answers with headers, or never, and then with the parts of a body that the test hands it.</summary>
    sealed class SlowServer(bool sendsHeaders) : HttpMessageHandler
    {
        /// <summary>
        /// A null in the channel marks the end of the body.
        /// </summary>
        readonly Channel<byte[]?> parts = Channel.CreateUnbounded<byte[]?>();

        /// <summary>Released each time the client waits on the server.</summary>
        public SemaphoreSlim Waiting { get; } = new(0);

        public void Send(string part) => parts.Writer.TryWrite(Encoding.UTF8.GetBytes(part));

        public void Ends() => parts.Writer.TryWrite(null);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken stop)
        {
            if (!sendsHeaders)
            {
                Waiting.Release();
                // Ends only when the client cancels the request, which throws here.
                await Task.Delay(Timeout.Infinite, stop);
            }
            return new(HttpStatusCode.OK) { Content = new StreamContent(new Body(this)) };
        }

        sealed class Body(SlowServer server) : ReadOnlyStream
        {
            public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken stop = default)
            {
                server.Waiting.Release();
                // Reading 0 bytes is how a stream tells its reader that it has ended.
                if (await server.parts.Reader.ReadAsync(stop) is not { } part)
                    return 0;
                // A part must fit into the reader's buffer, as CopyTo throws if it does not; the
                // tests send only a few bytes at a time.
                part.CopyTo(buffer);
                return part.Length;
            }

            public override int Read(byte[] buffer, int offset, int count) =>
                ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();
        }
    }
}
