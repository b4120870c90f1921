using System.Text;
using System.Text.Json;

namespace Tinglan.Desktop;

/// <summary>
/// What a page may send and open. The service's pages carry the session token in their address, so no request says
/// where it comes from, and a page can open no window beside the one that is shown: a window it asks for is loaded in
/// its place instead.
/// </summary>
sealed partial class ChromiumPage
{
    // Every request stops on its way out; documents stop once more when their answer is in.
    static readonly object Intercepted = new
    {
        patterns = new object[]
        {
            new { urlPattern = "*", requestStage = "Request" },
            new
            {
                urlPattern = "*",
                resourceType = "Document",
                requestStage = "Response",
            },
        },
    };

    // Set on every document, whatever its server says, so that neither links, pictures nor scripts pass its address
    // on. Without "allow-popups" the document and its frames cannot open windows; the rest is what pages may do.
    static readonly (string Name, string Value)[] DocumentRules =
    [
        ("Referrer-Policy", "no-referrer"),
        ("Content-Security-Policy", "sandbox allow-forms allow-modals allow-same-origin allow-scripts"),
    ];

    /// <summary>Answers a stopped request, on the reading thread, so that pages load as fast without the main one.</summary>
    static void Intercept(Window from, JsonElement paused)
    {
        var requestId = paused.Read("requestId");
        var answered = paused.TryGetProperty("responseStatusCode", out var status);
        // A failure or a redirection has no document to change; the browser shows the one or follows the other.
        if (paused.Read("responseErrorReason") != "" || answered && status.GetInt32() is >= 300 and < 400)
            from.Call("Fetch.continueRequest", new { requestId });
        else if (!answered)
            from.Call("Fetch.continueRequest", WithoutReferrer(requestId, paused.GetProperty("request")));
        else
            _ = WithRules(from, requestId, status.GetInt32(), paused.GetProperty("responseHeaders"));
    }

    /// <summary>
    /// The request with an empty Referer, which the browser leaves out. A page can ask for a referrer itself, in a tag
    /// or a call, so the document's policy alone would not do.
    /// </summary>
    static object WithoutReferrer(string requestId, JsonElement request)
    {
        var headers = request.GetProperty("headers").EnumerateObject().ToList();
        if (!headers.Any(IsReferrer))
            return new { requestId };
        return new
        {
            requestId,
            headers = headers
                .Where(header => !IsReferrer(header))
                .Select(header => new { name = header.Name, value = header.Value.ToString() })
                .Append(new { name = "Referer", value = "" }),
        };

        static bool IsReferrer(JsonProperty header) =>
            header.Name.Equals("Referer", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Hands the document on with our rules in place of its own referrer policy. The browser heeds a changed policy
    /// only in an answer given whole, so the body is taken and given back. A document that cannot be is not shown.
    /// </summary>
    static async Task WithRules(Window from, string requestId, int status, JsonElement received)
    {
        try
        {
            var body = await from.Call("Fetch.getResponseBody", new { requestId });
            var text = body.Read("body");
            var headers = received
                .EnumerateArray()
                .Select(header => (Name: header.Read("name"), Value: header.Read("value")))
                .Where(header => !header.Name.Equals("Referrer-Policy", StringComparison.OrdinalIgnoreCase))
                .Concat(DocumentRules)
                .Select(header => new { name = header.Name, value = header.Value });
            await from.Call(
                "Fetch.fulfillRequest",
                new
                {
                    requestId,
                    responseCode = status,
                    responseHeaders = headers,
                    body = body.GetProperty("base64Encoded").GetBoolean()
                        ? text
                        : Convert.ToBase64String(Encoding.UTF8.GetBytes(text)),
                }
            );
        }
        catch (IOException)
        {
            _ = from.Call("Fetch.failRequest", new { requestId, errorReason = "BlockedByClient" });
        }
    }
}
