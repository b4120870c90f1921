namespace Tinglan.Engine.Platform;

/// <summary>A WebSocket client for text frames. It is opened once, and its events are raised on the main thread.</summary>
public interface IWebSocket
{
    event Action? Opened;
    event Action<string>? Received;

    /// <summary>The connection could not be made or broke, for that reason.</summary>
    event Action<string>? Failed;

    /// <summary>Either side closed the connection, with that code and message.</summary>
    event Action<int, string>? Closed;

    bool IsOpen { get; }

    void Open();
    void Send(string text);

    /// <summary>Also gives up a connection that is still being made. Closing again does nothing.</summary>
    void Close();
}
