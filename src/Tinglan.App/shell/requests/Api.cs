using System.Text;

namespace Tinglan.App;

/// <summary>The one place where requests are sent, and so the one home of the overlay, logging and failure rules.</summary>
static class Api
{
    const int MostLoggedCharacters = 4096;

    /// <summary>
    /// Sends a request from a routine. Null, after a log line, when the connection failed or the body cannot be read.
    /// The overlay is gone by the time it returns, and also when the routine is stopped meanwhile.
    /// </summary>
    public static async Task<Reply?> Send(Request request)
    {
        var (http, message) = (Stage.Current.Host.Http, request.ToMessage());
        using var overlay = request.ShowsOverlay ? LoadingOverlay.Show() : null;
        try
        {
            var (body, root) = await Wait.Background(async stop =>
            {
                var text = Encoding.UTF8.GetString(await Transport.Fetch(http, message, stop)).TrimStart('\uFEFF');
                return (text, Json.TryParse(text));
            });
            if (request.LogTag is { } tag)
                Log.Info(tag + body[..Math.Min(body.Length, MostLoggedCharacters)]);
            return new Reply(root ?? default, request.CodeForm);
        }
        catch (RoutineFailure failure)
        {
            Log.Error(failure.Message);
            return null;
        }
    }

    /// <summary>Fetches a list that comes whole in "data". A refusal shows its message; every failure lists nothing.</summary>
    public static async Task<List<T>> FetchList<T>(Request request)
    {
        var reply = await Send(request);
        if (reply is { Code: not (null or 200) })
            Toast(reply.Message);
        return reply is { Code: 200, Data: { } data } ? data.ReadableOf<T>() : [];
    }

    /// <summary>
    /// What the few requests that heed "code" 401 do about it. No sign-out event is raised, so the bars and the push
    /// channel stay as they are.
    /// </summary>
    /// <param name="reload">Loads the list again, now without a token.</param>
    /// <param name="message">The reply's message, for the lists that show it.</param>
    public static void EndExpiredSession(Action? reload = null, string? message = null)
    {
        // A request that carried no token would only be refused again, for ever.
        var hadToken = Session.CheckLoginStatu() || !string.IsNullOrEmpty(Session.GetUserTempToken());
        Session.ClearUserInfo();
        Session.DeleteTokens();
        if (hadToken)
            reload?.Invoke();
        Open<Panel_SignInPage>();
        if (message is not null)
            Toast(message);
    }
}
