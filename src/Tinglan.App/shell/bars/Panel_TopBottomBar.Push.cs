namespace Tinglan.App;

// The push channel, whose one use is to switch the unread dots. It never reconnects by itself: a new channel comes
// with the next sign-in or the next load of the main scene.
sealed partial class Panel_TopBottomBar
{
    const double PingPeriod = 1.5;

    readonly string webSocketAddress = Settings.Current.PushAddress;
    IWebSocket? webSocket;

    /// <summary>Asks the server whether there are unread messages.</summary>
    public void GetMsg()
    {
        // This is not JSON: the push server reads the token without quotes.
        if (webSocket is { IsOpen: true } && Session.GetUserTempToken() is { Length: > 0 } token)
            webSocket.Send($$"""{"token":{{token}},"type":"getMsg"}""");
    }

    protected override void OnDestroy() => CloseChannel();

    void OpenChannel()
    {
        webSocket?.Close();
        webSocket = Host.CreateWebSocket(webSocketAddress);
        webSocket.Opened += OnChannelOpen;
        webSocket.Received += OnChannelMessage;
        webSocket.Failed += OnChannelError;
        webSocket.Closed += (_, message) => Log.Info("OnClose >>" + message);
        webSocket.Open();
    }

    void CloseChannel()
    {
        StopTimer(nameof(Ping));
        webSocket?.Close();
    }

    void OnChannelOpen()
    {
        Log.Info(" webSocket  >>>Open");
        GetMsg();
        if (!string.IsNullOrEmpty(Session.GetUserTempToken()))
            StartPinging();
    }

    void OnChannelMessage(string text)
    {
        var code = Json.TryParse(text)?.Text("code");
        if (code is "1001" or "1002")
            ShowUnreadDots(code == "1001");
    }

    void OnChannelError(string reason)
    {
        Log.Error(reason);
        StartPinging();
    }

    void StartPinging() => StartTimer(nameof(Ping), Ping, first: 0, PingPeriod);

    void Ping()
    {
        if (webSocket is { IsOpen: true })
            webSocket.Send("""{"type":"Ping"}""");
    }
}
