using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tinglan.Tests;

/// <summary>A web host on loopback that serves fixed pages and scripts by path and notes every request it is sent.</summary>
sealed class LoopbackSite : IDisposable
{
    readonly HttpListener listener = new();
    readonly IReadOnlyDictionary<string, string> pages;

    public LoopbackSite(IReadOnlyDictionary<string, string> pages)
    {
        this.pages = pages;
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}";
        }
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address { get; }

    /// <summary>When each request came, its path and the address it says it came from (a Referer, or a ping's).</summary>
    public ConcurrentQueue<(DateTime At, string Path, string? Referrer)> Seen { get; } = [];

    public void Dispose() => listener.Close();

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext call;
            try
            {
                call = await listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            var path = call.Request.Url!.AbsolutePath;
            Seen.Enqueue((DateTime.UtcNow, path, call.Request.Headers["Referer"] ?? call.Request.Headers["Ping-From"]));
            var found = pages.TryGetValue(path, out var page);
            call.Response.StatusCode = found ? 200 : 404;
            call.Response.ContentType = path.EndsWith(".js", StringComparison.Ordinal)
                ? "text/javascript"
                : "text/html; charset=utf-8";
            await call.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(page ?? ""));
            call.Response.Close();
        }
    }
}
