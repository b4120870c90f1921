using System.Diagnostics.CodeAnalysis;

namespace Tinglan.App;

sealed class TransportFailure(string message, Exception? cause = null) : RoutineFailure(message, cause);

static class Transport
{
    /// <summary>The body of the answer, whatever its HTTP status. Runs off the main thread.</summary>
    /// <param name="mostBytes">A longer body is a failure, found out before more than that has been read.</param>
    /// <exception cref="TransportFailure">The connection failed, or the body was too long.</exception>
    public static async Task<byte[]> Fetch(
        HttpClient http,
        HttpRequestMessage message,
        CancellationToken stop,
        int? mostBytes = null
    )
    {
        try
        {
            using (message)
            using (var response = await http.SendAsync(message, Completion(mostBytes), stop))
                return mostBytes is { } most
                    ? await ReadAtMost(response.Content, most, stop)
                    : await response.Content.ReadAsByteArrayAsync(stop);
        }
        catch (Exception error) when (!stop.IsCancellationRequested)
        {
            throw new TransportFailure($"{error.Message} ({message.RequestUri?.AbsolutePath})", error);
        }
    }

    // Without a limit of its own, the body is read whole before the answer is handed over.
    static HttpCompletionOption Completion(int? mostBytes) =>
        mostBytes is null ? HttpCompletionOption.ResponseContentRead : HttpCompletionOption.ResponseHeadersRead;

    static async Task<byte[]> ReadAtMost(HttpContent content, int most, CancellationToken stop)
    {
        var tooLong = new InvalidDataException($"The body is longer than {most} bytes");
        var declared = content.Headers.ContentLength;
        if (declared > most)
            throw tooLong;
        using var body = new MemoryStream((int)(declared ?? 0));
        await using var stream = await content.ReadAsStreamAsync(stop);
        var chunk = new byte[81920];
        for (int read; (read = await stream.ReadAsync(chunk, stop)) > 0; )
        {
            if (body.Length + read > most)
                throw tooLong;
            body.Write(chunk, 0, read);
        }
        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }
}

/// <summary>An address from a server may lead to the web and nowhere else: not to a file, not to another program.</summary>
static class WebAddress
{
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    public static Uri Require(string? text) =>
        TryParse(text, out var address) ? address : throw new TransportFailure("Not a web address: " + text);
}
