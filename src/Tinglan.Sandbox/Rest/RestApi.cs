/*
 * Connects routes to handlers and gives replies their common form. Serve reads the request into a
 * Call, runs the handler inside Store.Transact and wraps its result as code, message and data,
 * unless it is a Bare. A Refusal thrown anywhere on the way becomes an envelope with its own code
 * and message. Errors appear in the body's code, while the HTTP status is left as it is.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tinglan.Sandbox;

/// <summary>Ends a call with a "code" other than 200 and undoes what it has changed.</summary>
sealed class Refusal(string message, int code = 500) : Exception(message)
{
    public int Code => code;

    /// <summary>
    /// The attribute tells the compiler that the condition holds after the call, so its null checks
    /// carry over to the lines that follow.
    /// </summary>
    public static void Unless([System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool condition, string message)
    {
        if (!condition)
            throw new Refusal(message);
    }
}

/// <summary>A reply that goes out as it is, without the usual envelope.</summary>
sealed record Bare(object Body);

/// <summary>Maps endpoints. Each call is one transaction, and what it returns becomes the reply's "data".</summary>
sealed class RestApi(IEndpointRouteBuilder routes, Store store, string prefix = "")
{
    /// <summary>
    /// SQLite's primary result codes, compared with SqliteErrorCode in Serve.
    /// </summary>
    const int ReadOnly = 8;
    const int DiskFailure = 10;
    const int DiskFull = 13;

    /// <summary>
    /// Sets no naming policy, so property names go out exactly as the handlers spell them; the web
    /// defaults would change them to camel case. The relaxed encoder leaves Chinese text unescaped.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Prefixes add up, and the new instance shares the same routes and store.
    /// </summary>
    public RestApi Under(string path) => new(routes, store, prefix + path);

    public void Get(string path, Func<Call, object?> handle) => routes.MapGet(prefix + path, Serve(handle));

    public void Get(string path, Action<Call> handle) => Get(path, WithoutData(handle));

    public void Post(string path, Func<Call, object?> handle) => routes.MapPost(prefix + path, Serve(handle));

    public void Post(string path, Action<Call> handle) => Post(path, WithoutData(handle));

    public static Bare Envelope(int code, string message, object? data = null) =>
        new(
            new
            {
                code,
                message,
                data,
            }
        );

    /// <summary>
    /// Lets handlers without a result share Serve; null becomes the envelope's data.
    /// </summary>
    static Func<Call, object?> WithoutData(Action<Call> handle) =>
        call =>
        {
            handle(call);
            return null;
        };

    /// <summary>
    /// Reading the request comes before the transaction but inside the try, so malformed JSON gets
    /// a normal error reply. Exceptions not caught here go on to the web server.
    /// </summary>
    RequestDelegate Serve(Func<Call, object?> handle) =>
        async http =>
        {
            Bare reply;
            try
            {
                var call = await Call.Read(http.Request, store);
                var result = store.Transact(() => handle(call));
                reply = result as Bare ?? Envelope(200, "操作成功", result);
            }
            catch (Refusal refusal)
            {
                reply = Envelope(refusal.Code, refusal.Message);
            }
            catch (JsonException)
            {
                reply = Envelope(500, "请求参数有误");
            }
            catch (SqliteException error) when (error.SqliteErrorCode is ReadOnly or DiskFailure or DiskFull)
            {
                Console.Error.WriteLine($"The sandbox cannot write to its data folder: {error.Message}");
                reply = Envelope(500, "数据目录已满或无法写入");
            }
            // Sent after the transaction has ended, so a slow client doesn't hold it open.
            await http.Response.WriteAsJsonAsync(reply.Body, Json);
        };
}
