/*
 * Runs one WebSocket conversation on a worker task and reports it through events posted to the
 * stage that was current at construction. Open starts Converse, which connects, then sends and
 * receives side by side until the server closes or something throws. Send only queues text in the
 * outbox, so it may be called before the connection is up. Close completes the outbox, which lets
 * queued texts and the closing frame go out before a time limit cuts the socket off.
 */
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Tinglan.Desktop;

/// <param name="patience">How long the server may take to accept the channel before opening counts as failed.</param>
sealed class WebSocketClient(string address, TimeSpan patience) : IWebSocket
{
    const int LargestMessage = 1 << 20;
    static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(2);

    readonly Stage stage = Stage.Current;
    readonly Channel<string> outbox = Channel.CreateUnbounded<string>();
    readonly CancellationTokenSource abandon = new();
    bool closing;

    public event Action? Opened;
    public event Action<string>? Received;
    public event Action<string>? Failed;
    public event Action<int, string>? Closed;

    public bool IsOpen { get; private set; }

    public void Open()
    {
        // Started here rather than on the worker, so that the wait is counted from the moment the caller asked.
        var opening = new CancellationTokenSource(patience, stage.Host.Time);
        Task.Run(() => Converse(opening));
    }

    /// <summary>
    /// Once the outbox is completed, by Close or by the end of the conversation, TryWrite returns
    /// false and the text is dropped.
    /// </summary>
    public void Send(string text) => outbox.Writer.TryWrite(text);

    public void Close()
    {
        (closing, IsOpen) = (true, false);
        // True only for the call that completes the outbox, so a repeated Close does not start the
        // two seconds again.
        if (outbox.Writer.TryComplete())
            abandon.CancelAfter(ClosingPatience);
    }

    async Task Converse(CancellationTokenSource opening)
    {
        using var socket = new ClientWebSocket();
        try
        {
            var server = new Uri(address);
            if (server.IsLoopback)
                socket.Options.Proxy = null;
            await Connect(socket, server, opening);
            WhileWanted(() =>
            {
                IsOpen = true;
                Opened?.Invoke();
            });
            var sending = SendAll(socket);
            while (await Receive(socket) is { } text)
                WhileWanted(() => Received?.Invoke(text));
            // When the server closes first, this ends the loop in SendAll, which then answers with
            // its own closing frame; otherwise the await below would wait for more texts.
            outbox.Writer.TryComplete();
            await sending;
            var (code, message) = ((int?)socket.CloseStatus ?? 0, socket.CloseStatusDescription ?? "");
            End(() => Closed?.Invoke(code, message));
        }
        catch (Exception error)
        {
            outbox.Writer.TryComplete();
            // The flag is read when the stage runs this, so a failure after Close clears IsOpen
            // but raises no event.
            End(() => (closing ? null : Failed)?.Invoke(error.Message));
        }
    }

    async Task Connect(ClientWebSocket socket, Uri server, CancellationTokenSource opening)
    {
        using (opening)
        using (var either = CancellationTokenSource.CreateLinkedTokenSource(abandon.Token, opening.Token))
            try
            {
                await socket.ConnectAsync(server, either.Token);
            }
            catch (Exception error) when (opening.IsCancellationRequested && !abandon.IsCancellationRequested)
            {
                throw new TimeoutException(
                    $"The push server did not answer within {patience.TotalSeconds:0.###} s.",
                    error
                );
            }
    }

    async Task SendAll(ClientWebSocket socket)
    {
        await foreach (var text in outbox.Reader.ReadAllAsync())
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, abandon.Token);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "Bye", abandon.Token);
    }

    /// <summary>The next whole message, or null once the server has closed its side.</summary>
    async Task<string?> Receive(ClientWebSocket socket)
    {
        using var message = new MemoryStream();
        var buffer = new byte[4096];
        // Checked between parts: at exactly 1,048,576 bytes one more part of up to 4096 is still
        // taken, and beyond that the conversation fails.
        while (message.Length <= LargestMessage)
        {
            var part = await socket.ReceiveAsync(buffer, abandon.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;
            message.Write(buffer, 0, part.Count);
            // Decoded only when whole, since a UTF-8 character may be split between two parts.
            if (part.EndOfMessage)
                return Encoding.UTF8.GetString(message.ToArray());
        }
        throw new WebSocketException("The server sent a message that is too large.");
    }

    // What was still on its way when the socket was closed must not reach an owner that has moved on.
    void WhileWanted(Action raise) => stage.Post(() => (closing ? null : raise)?.Invoke());

    void End(Action raise) =>
        stage.Post(() =>
        {
            IsOpen = false;
            raise();
        });
}
