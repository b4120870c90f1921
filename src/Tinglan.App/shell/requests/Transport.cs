using System.Diagnostics.CodeAnalysis;

namespace Tinglan.App;

sealed class TransportFailure(string message, Exception? cause = null) : RoutineFailure(message, cause);

static class Transport
{
    /// <summary>The body of the answer, whatever its HTTP status. Runs off the main thread.</summary>
    /// <exception cref="TransportFailure">The connection failed.</exception>
    public static async Task<byte[]> Fetch(HttpClient http, HttpRequestMessage message, CancellationToken stop)
    {
        try
        {
            using (message)
            using (var response = await http.SendAsync(message, stop))
                return await response.Content.ReadAsByteArrayAsync(stop);
        }
        catch (Exception error) when (!stop.IsCancellationRequested)
        {
            throw new TransportFailure($"{error.Message} ({message.RequestUri?.AbsolutePath})", error);
        }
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
