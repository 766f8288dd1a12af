namespace TavaFramework;

/// <summary>A WebSocket client whose events are raised on the main thread, inside <see cref="WebSocketManager.Update"/>.</summary>
public interface IWebSocket
{
    /// <summary>A connection that cannot be made raises an error event and then a close event.</summary>
    void ConnectAsync();

    /// <summary>Closes an open connection and drops what is still unsent. The socket raises no event ever after.</summary>
    void CloseAsync();

    /// <summary>Queues a binary message; does nothing unless the connection is open.</summary>
    void SendAsync(byte[] data);

    /// <summary>Queues a text message; does nothing unless the connection is open.</summary>
    void SendAsync(string text);

    string? Address { get; }

    string?[]? SubProtocols { get; }

    WebSocketState ReadyState { get; }

    /// <summary>Kept for scripts written for browsers. Binary messages always come as array buffers.</summary>
    string? BinaryType { get; set; }

    event EventHandler<OpenEventArgs>? OnOpen;

    event EventHandler<CloseEventArgs>? OnClose;

    event EventHandler<ErrorEventArgs>? OnError;

    event EventHandler<MessageEventArgs>? OnMessage;
}
