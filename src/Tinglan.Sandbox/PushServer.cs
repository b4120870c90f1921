/*
 * Runs a WebSocket on which clients ask again and again whether they have unread notices. Serve
 * reads until a close frame arrives, skips what does not match the getMsg pattern, and answers the
 * rest with a JSON code that UnreadCode looks up inside a store transaction.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tinglan.Sandbox;

/// <summary>Answers each getMsg frame with the member's unread state. Pings need no answer.</summary>
static partial class PushServer
{
    public static void Map(WebApplication app, Store store)
    {
        app.UseWebSockets();
        app.Map("/ws", http => Serve(http, store));
    }

    static async Task Serve(HttpContext http, Store store)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status426UpgradeRequired;
            return;
        }
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var (buffer, stop) = (new byte[1024], http.RequestAborted);
        // Pieces of a message are not joined, so a request has to arrive in one receive of at most
        // 1024 bytes.
        while (await socket.ReceiveAsync(buffer, stop) is { MessageType: not WebSocketMessageType.Close } frame)
        {
            if (GetMsg().Match(Encoding.UTF8.GetString(buffer, 0, frame.Count)) is not { Success: true } asked)
                continue;
            var code = store.Transact(() => UnreadCode(store, asked.Groups[1].Value));
            await socket.SendAsync(
                JsonSerializer.SerializeToUtf8Bytes(new { code }),
                WebSocketMessageType.Text,
                endOfMessage: true,
                stop
            );
        }
        await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "Bye", stop);
    }

    /// <summary>
    /// The token is looked up for each request, so an open connection starts to get 401 once its
    /// token no longer resolves to a member.
    /// </summary>
    static string UnreadCode(Store db, string token) =>
        Sessions.MemberOf(db, token, TokenKind.Temporary) is not { } member ? "401"
        : Notices.HasUnread(db, member) ? "1001"
        : "1002";

    /// <summary>
    /// The token stands without quotes, as in {"token":abc,"type":"getMsg"}, which is not valid
    /// JSON; hence a pattern and not a parser.
    /// </summary>
    [GeneratedRegex("""^\{"token":([^",]+),"type":"getMsg"\}$""")]
    private static partial Regex GetMsg();
}
