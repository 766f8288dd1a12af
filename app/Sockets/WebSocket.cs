using System.Net.WebSockets;
using Brix;
using PlatformState = System.Net.WebSockets.WebSocketState;

namespace TavaFramework;

/// <summary>
/// A WebSocket client for scripts. It connects, receives and sends on pool threads, and queues its events for the main thread.
/// </summary>
public partial class WebSocket(string? address, string?[]? subProtocols) : IWebSocket
{
    private const int ReceiveBufferSize = 8192;

    // Set by the main thread, and cleared by the connect task together with queueing the close event.
    private volatile ClientWebSocket? socket;

    public WebSocket(string? address) : this(address, subProtocols: null)
    {
    }

    public WebSocket(string? address, string? subProtocol) : this(address, [subProtocol])
    {
    }

    public string? Address { get; } = address;

    public string?[]? SubProtocols { get; } = subProtocols;

    public string? BinaryType { get; set; } = "arraybuffer";

    public WebSocketState ReadyState => socket?.State switch
    {
        // A platform socket has no state in the moment before its connect task starts.
        PlatformState.None or PlatformState.Connecting => WebSocketState.Connecting,
        PlatformState.Open => WebSocketState.Open,
        PlatformState.CloseSent or PlatformState.CloseReceived => WebSocketState.Closing,
        _ => WebSocketState.Closed,
    };

    /// <exception cref="ArgumentException">A sub-protocol is malformed or repeated. The socket is as it was.</exception>
    public void ConnectAsync()
    {
        if (socket is null)
        {
            ClientWebSocket connection = socket = NewConnection();
            Task.Run(() => RunConnection(connection));
        }
        else
        {
            QueueEvent(new ErrorEventArgs("Socket is busy."));
        }

        WebSocketManager.Add(this);
    }

    public void CloseAsync()
    {
        if (ReadyState != WebSocketState.Open)
            return;

        (OnOpen, OnClose, OnError, OnMessage) = (null, null, null, null);
        bRequestClose = true;
        QueueSend(new SendBuffer([], WebSocketMessageType.Close));
    }

    /// <summary>Cuts the connection off without a word to the peer.</summary>
    internal void Abort() => socket?.Abort();

    private ClientWebSocket NewConnection()
    {
        var connection = new ClientWebSocket();
        try
        {
            foreach (string? protocol in SubProtocols ?? [])
            {
                if (!string.IsNullOrEmpty(protocol))
                    connection.Options.AddSubProtocol(protocol);
            }

            return connection;
        }
        catch (ArgumentException)
        {
            connection.Dispose();
            throw;
        }
    }

    private async Task RunConnection(ClientWebSocket connection)
    {
        try
        {
            await connection.ConnectAsync(new Uri(Address!), CancellationToken.None);
            QueueEvent(new OpenEventArgs());
            await ReceiveUntilClosed(connection);
            End(connection, new CloseEventArgs((ushort)(connection.CloseStatus ?? 0), connection.CloseStatusDescription ?? ""));
        }
        catch (Exception failure)
        {
            End(connection, new ErrorEventArgs(failure.Message), new CloseEventArgs(CloseStatusCode.Abnormal, failure.Message));
        }
    }

    private async Task ReceiveUntilClosed(ClientWebSocket connection)
    {
        var buffer = new Memory<byte>(new byte[ReceiveBufferSize]);
        using var message = new MemoryStream();
        int limit = ReceiveLimit.WebSocketMessage.Bytes;
        while (await connection.ReceiveAsync(buffer, CancellationToken.None) is { MessageType: not WebSocketMessageType.Close } frame)
        {
            // A message that never ends would otherwise take all memory. The failure ends the connection.
            if (message.Length + frame.Count > limit)
            {
                LimitedBody.LetGo(message);
                throw ReceiveLimit.WebSocketMessage.Passed(Address, limit);
            }

            message.Write(buffer.Span[..frame.Count]);
            if (!frame.EndOfMessage)
                continue;

            Opcode opcode = frame.MessageType == WebSocketMessageType.Text ? Opcode.Text : Opcode.Binary;
            QueueEvent(new MessageEventArgs(opcode, message.ToArray()));
            message.SetLength(0);
        }
    }

    // The main thread sees the connection go and its last events come in one step, so their handlers may connect again.
    private void End(ClientWebSocket connection, params ReadOnlySpan<EventArgs> lastEvents)
    {
        connection.Dispose();
        lock (sendQueueLock)
            sendQueue.Clear();

        lock (eventQueueLock)
        {
            foreach (EventArgs last in lastEvents)
                eventQueue.Enqueue(last);
            socket = null;
        }
    }
}
