using System.Collections.Concurrent;
using System.Text.Json;
using System.Threading.Channels;

namespace Tinglan.Desktop;

/// <summary>
/// Chromium's DevTools protocol over a pair of pipes: JSON messages, each ended by a zero byte. Calls go out in the
/// order they were made and never block. Listeners are called on the reading thread.
/// </summary>
sealed class DevToolsPipe
{
    /// <summary>The last event of a session, which every listener also gets when the browser has gone.</summary>
    public const string Detached = "Inspector.detached";

    readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>();
    readonly ConcurrentDictionary<int, TaskCompletionSource<JsonElement>> calls = [];
    readonly ConcurrentDictionary<string, Action<string, JsonElement>> listeners = [];
    volatile bool ended;
    int lastId;

    public DevToolsPipe(Stream toBrowser, Stream fromBrowser)
    {
        Task.Run(() => WriteAll(toBrowser));
        new Thread(() => ReadAll(fromBrowser)) { IsBackground = true, Name = "DevTools" }.Start();
    }

    /// <summary>The browser has closed its end.</summary>
    public bool HasEnded => ended;

    /// <summary>The call's result. It ends in an <see cref="IOException"/> when the browser refuses it or is gone.</summary>
    public Task<JsonElement> Call(string method, object? values = null, string? sessionId = null)
    {
        var id = Interlocked.Increment(ref lastId);
        var call = calls[id] = new(TaskCreationOptions.RunContinuationsAsynchronously);
        var message = new Dictionary<string, object>
        {
            ["id"] = id,
            ["method"] = method,
            ["params"] = values ?? new(),
        };
        if (sessionId is not null)
            message["sessionId"] = sessionId;
        if (!outbox.Writer.TryWrite([.. JsonSerializer.SerializeToUtf8Bytes(message), 0]))
            Fail(id, "The browser has ended.");
        return call.Task;
    }

    /// <summary>Hands the name and the values of each event of that session to the listener.</summary>
    public void Listen(string sessionId, Action<string, JsonElement> listener) => listeners[sessionId] = listener;

    public void StopListening(string sessionId) => listeners.TryRemove(sessionId, out _);

    /// <summary>Closes our end, at which the browser quits.</summary>
    public void Close() => outbox.Writer.TryComplete();

    async Task WriteAll(Stream stream)
    {
        await using (stream)
            await foreach (var message in outbox.Reader.ReadAllAsync())
                await stream.WriteAsync(message);
    }

    void ReadAll(Stream stream)
    {
        using var message = new MemoryStream();
        var buffer = new byte[64 << 10];
        for (int count; (count = stream.Read(buffer)) > 0; )
        {
            var rest = buffer.AsSpan(0, count);
            for (int end; (end = rest.IndexOf((byte)0)) >= 0; rest = rest[(end + 1)..])
            {
                message.Write(rest[..end]);
                Dispatch(JsonElement.Parse(message.GetBuffer().AsSpan(0, (int)message.Length)));
                message.SetLength(0);
            }
            message.Write(rest);
        }
        ended = true;
        stream.Dispose();
        Close();
        foreach (var id in calls.Keys)
            Fail(id, "The browser has ended.");
        foreach (var listener in listeners.Values)
            listener(Detached, default);
    }

    void Dispatch(JsonElement message)
    {
        if (message.TryGetProperty("id", out var id))
        {
            if (!message.TryGetProperty("result", out var result))
                Fail(id.GetInt32(), message.GetProperty("error").Read("message"));
            else if (calls.TryRemove(id.GetInt32(), out var call))
                call.SetResult(result);
        }
        else if (listeners.TryGetValue(message.Read("sessionId"), out var listener))
            listener(message.Read("method"), message.GetProperty("params"));
    }

    void Fail(int id, string reason)
    {
        if (calls.TryRemove(id, out var call))
            call.SetException(new IOException(reason));
    }
}

static class DevToolsValues
{
    /// <summary>The text under that key; empty when there is none.</summary>
    public static string Read(this JsonElement values, string key) =>
        values.TryGetProperty(key, out var value) ? value.ToString() : "";
}
