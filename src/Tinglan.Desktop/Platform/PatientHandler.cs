using System.Net;

namespace Tinglan.Desktop;

/// <summary>
/// Ends every exchange with a server that has stopped answering: when no reply has begun within the limit, or when
/// the body has stopped arriving for as long. A body that keeps arriving, however slowly, is read to its end, so a
/// large video on a slow line still comes. The failure is a <see cref="TimeoutException"/>, which callers treat like
/// a broken connection.
/// </summary>
sealed class PatientHandler(HttpMessageHandler inner, TimeSpan limit, TimeProvider time) : DelegatingHandler(inner)
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken stop)
    {
        var watch = new Watch(limit, time, stop);
        try
        {
            watch.Start();
            var response = await base.SendAsync(request, watch.Token).ConfigureAwait(false);
            watch.Pause();
            response.Content = new WatchedContent(response.Content, watch);
            return response;
        }
        catch (Exception error) when (watch.HasExpired && !stop.IsCancellationRequested)
        {
            watch.Dispose();
            throw watch.Failure(error);
        }
        catch
        {
            watch.Dispose();
            throw;
        }
    }

    /// <summary>Counts the time that the server has kept the app waiting, since it last sent anything.</summary>
    sealed class Watch : IDisposable
    {
        readonly TimeSpan limit;
        readonly CancellationTokenSource expiry;
        readonly ITimer timer;
        int expired;

        public Watch(TimeSpan limit, TimeProvider time, CancellationToken stop)
        {
            this.limit = limit;
            expiry = CancellationTokenSource.CreateLinkedTokenSource(stop);
            timer = time.CreateTimer(_ => Expire(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        /// <summary>Cancelled when the caller stops or the server has kept it waiting too long.</summary>
        public CancellationToken Token => expiry.Token;

        public bool HasExpired => Volatile.Read(ref expired) == 1;

        public void Start() => timer.Change(limit, Timeout.InfiniteTimeSpan);

        /// <summary>While nobody is reading, the server is not keeping anyone waiting.</summary>
        public void Pause() => timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        /// <summary>What the stack reports of the cut, a cancellation or a broken read, is only how it was made.</summary>
        public TimeoutException Failure(Exception cut) =>
            new($"The server sent nothing for {limit.TotalSeconds:0.###} s.", cut);

        public void Dispose()
        {
            timer.Dispose();
            expiry.Dispose();
        }

        void Expire()
        {
            Volatile.Write(ref expired, 1);
            try
            {
                expiry.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // The exchange ended just as the time ran out.
            }
        }
    }

    /// <summary>The server's body, read under the watch. It owns the watch, which ends with it.</summary>
    sealed class WatchedContent : HttpContent
    {
        readonly HttpContent inner;
        readonly Watch watch;

        public WatchedContent(HttpContent inner, Watch watch)
        {
            (this.inner, this.watch) = (inner, watch);
            foreach (var (name, values) in inner.Headers)
                Headers.TryAddWithoutValidation(name, values);
        }

        protected override async Task<Stream> CreateContentReadStreamAsync(CancellationToken stop) =>
            new WatchedStream(await inner.ReadAsStreamAsync(stop).ConfigureAwait(false), watch);

        protected override Task<Stream> CreateContentReadStreamAsync() => CreateContentReadStreamAsync(default);

        protected override async Task SerializeToStreamAsync(
            Stream target,
            TransportContext? context,
            CancellationToken stop
        )
        {
            await using var source = await CreateContentReadStreamAsync(stop).ConfigureAwait(false);
            await source.CopyToAsync(target, stop).ConfigureAwait(false);
        }

        protected override Task SerializeToStreamAsync(Stream target, TransportContext? context) =>
            SerializeToStreamAsync(target, context, default);

        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
                watch.Dispose();
            }
            base.Dispose(disposing);
        }
    }

    sealed class WatchedStream(Stream inner, Watch watch) : ReadOnlyStream
    {
        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken stop = default)
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(stop, watch.Token);
            watch.Start();
            try
            {
                return await inner.ReadAsync(buffer, either.Token).ConfigureAwait(false);
            }
            catch (Exception error) when (watch.HasExpired && !stop.IsCancellationRequested)
            {
                throw watch.Failure(error);
            }
            finally
            {
                watch.Pause();
            }
        }

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken stop) =>
            ReadAsync(buffer.AsMemory(offset, count), stop).AsTask();

        public override int Read(byte[] buffer, int offset, int count) =>
            ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
