using System.Net;
using System.Text;
using System.Web;

namespace Tinglan.Tests;

/// <summary>A request as the server saw it. The indexer reads a query value or a form field.</summary>
sealed record SeenRequest(string Method, Uri Address, string? Authorization, string? ContentType, string Body)
{
    public string Path => Address.AbsolutePath;

    public string? this[string key] =>
        HttpUtility.ParseQueryString(Address.Query)[key] ?? HttpUtility.ParseQueryString(Body)[key];
}

/// <summary>What is to happen to one request instead of a plain answer from the sandbox.</summary>
sealed class Script(ScriptedServer server)
{
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    Func<HttpResponseMessage>? answer;
    Func<byte[], byte[]>? alteration;
    bool holds;
    int waiting;

    public Script Replies(string body, HttpStatusCode status = HttpStatusCode.OK) =>
        Replies(Encoding.UTF8.GetBytes(body), status);

    public Script Replies(byte[] body, HttpStatusCode status = HttpStatusCode.OK)
    {
        answer = () => new(status) { Content = new ByteArrayContent(body) };
        return this;
    }

    /// <summary>Answers "code" 200 with that "data".</summary>
    public Script Succeeds(object? data) =>
        Replies(
            Json.Write(
                new
                {
                    code = 200,
                    message = "操作成功",
                    data,
                }
            )
        );

    public Script Refuses(int code, string message = "出错了") => Replies(Json.Write(new { code, message }));

    public Script DropsConnection()
    {
        answer = () => throw new HttpRequestException("Connection reset by peer");
        return this;
    }

    /// <summary>Lets the sandbox answer, and changes the body on its way back.</summary>
    public Script Alters(Func<byte[], byte[]> change)
    {
        alteration = change;
        return this;
    }

    /// <summary>Keeps the answer back until <see cref="Release"/>.</summary>
    public Script Holds()
    {
        holds = true;
        return this;
    }

    public void Release()
    {
        StopWaiting();
        released.TrySetResult();
    }

    internal async Task<HttpResponseMessage> Play(Func<Task<HttpResponseMessage>> sandbox, CancellationToken stop)
    {
        var response = answer is null ? await sandbox() : null;
        if (response is not null && alteration is not null)
            response.Content = new ByteArrayContent(alteration(await response.Content.ReadAsByteArrayAsync(stop)));
        if (holds && !released.Task.IsCompleted)
        {
            waiting = 1;
            server.CountHeld(+1);
            using (stop.Register(StopWaiting))
                await released.Task.WaitAsync(stop);
        }
        return response ?? answer!();
    }

    void StopWaiting() => server.CountHeld(-Interlocked.Exchange(ref waiting, 0));
}

/// <summary>Stands between the app and the real sandbox, noting every request and spoiling the ones a test names.</summary>
sealed class ScriptedServer() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    readonly List<SeenRequest> seen = [];
    readonly List<(string Path, Script Script, bool Once)> scripts = [];
    int held;

    /// <summary>How many answers are being kept back.</summary>
    public int Held => Volatile.Read(ref held);

    /// <summary>Gets a blank script for every request that has none, and may fill it in.</summary>
    public Action<SeenRequest, Script>? Improvise { get; set; }

    /// <summary>Scripts the next request to that path. A path that ends in "/" stands for all below it.</summary>
    public Script Next(string path) => Add(path, once: true);

    public Script Always(string path) => Add(path, once: false);

    public List<SeenRequest> Requests(string path)
    {
        lock (seen)
            return seen.FindAll(request => Matches(path, request.Path));
    }

    public SeenRequest Last(string path) => Requests(path)[^1];

    /// <summary>Forgets the requests so far.</summary>
    public void Forget()
    {
        lock (seen)
            seen.Clear();
    }

    internal void CountHeld(int change) => Interlocked.Add(ref held, change);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken stop)
    {
        var request = new SeenRequest(
            message.Method.Method,
            message.RequestUri!,
            message.Headers.NonValidated.TryGetValues("Authorization", out var token) ? token.ToString() : null,
            message.Content?.Headers.ContentType?.ToString(),
            message.Content is null ? "" : await message.Content.ReadAsStringAsync(CancellationToken.None)
        );
        Script? script;
        lock (seen)
        {
            seen.Add(request);
            var entry = scripts.Find(each => Matches(each.Path, request.Path));
            if (entry.Once)
                scripts.Remove(entry);
            script = entry.Script;
            if (script is null)
                Improvise?.Invoke(request, script = new Script(this));
        }
        return await (script?.Play(() => base.SendAsync(message, stop), stop) ?? base.SendAsync(message, stop));
    }

    static bool Matches(string wanted, string path) =>
        wanted.EndsWith('/') ? path.StartsWith(wanted, StringComparison.Ordinal) : path == wanted;

    Script Add(string path, bool once)
    {
        var script = new Script(this);
        lock (seen)
            scripts.Add((path, script, once));
        return script;
    }
}
