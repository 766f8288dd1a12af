using System.Net.WebSockets;
using Brix;
using PlatformState = System.Net.WebSockets.WebSocketState;

namespace TavaFramework;

/// <summary>
/// A WebSocket client for scripts. It connects, receives and sends on pool threads, and queues its events for the main thread.
/// </summary>
public partial class WebSocket(string? address, string?[]? subProtocols) : IWebSocket
{
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(2);

    // Set by the main thread, and cleared by the connect task together with queueing the close event.
    private volatile ClientWebSocket? socket;

    // What waits for the game, over every connection that the socket makes. It is charged to the budget of all that is
    // received as well, so that many sockets, each within its own bound, cannot add up to more.
    private readonly ReceiveBudget waitingBytes = new(WaitingBound.Bytes, AllReceived);
    private int waitingMessages;

    public WebSocket(string? address) : this(address, subProtocols: null)
    {
    }

    public WebSocket(string? address, string? subProtocol) : this(address, [subProtocol])
    {
    }

    /// <summary>What every socket made from now on is charged to besides its own bound; tests put a small one in.</summary>
    internal static ReceiveBudget AllReceived { get; set; } = ReceiveBudget.Bodies;

    public string? Address { get; } = address;

    public string?[]? SubProtocols { get; } = subProtocols;

    public string? BinaryType { get; set; } = "arraybuffer";

    public WebSocketState ReadyState => socket?.State switch
    {
        // A platform socket has no state in the moment before its connect task starts.
        PlatformState.None or PlatformState.Connecting => WebSocketState.Connecting,
        PlatformState.Open => WebSocketState.Open,
        // A connection whose last events are not yet queued is still closing, so that a game which sees it closed
        // finds its close event in the next pump.
        PlatformState.CloseSent or PlatformState.CloseReceived or PlatformState.Closed or PlatformState.Aborted => WebSocketState.Closing,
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
            CloseEventArgs? tooMuch = await ReceiveUntilClosed(connection);
            End(connection, tooMuch ?? new CloseEventArgs((ushort)(connection.CloseStatus ?? 0), connection.CloseStatusDescription ?? ""));
        }
        catch (Exception failure)
        {
            End(connection, new ErrorEventArgs(failure.Message), new CloseEventArgs(CloseStatusCode.Abnormal, failure.Message));
        }
    }

    private async Task<CloseEventArgs?> ReceiveUntilClosed(ClientWebSocket connection)
    {
        ReceiveBudget waiting = waitingBytes;
        using var message = new ReceivedPieces(waiting);
        int limit = ReceiveLimit.WebSocketMessage.Bytes;
        while (true)
        {
            // Each piece is charged before the peer's bytes are read into it, and together with what waits for the game,
            // so that a peer which sends faster than the game takes cannot take the memory.
            Memory<byte> room = message.Room();
            if (room.IsEmpty)
                return await CloseTooBig(connection, BytesPassed(waiting));

            if (await connection.ReceiveAsync(room, CancellationToken.None) is not { MessageType: not WebSocketMessageType.Close } frame)
                return null;

            message.Filled(frame.Count);

            // A message that never ends would otherwise take all memory. The failure ends the connection.
            if (message.Length > limit)
                throw ReceiveLimit.WebSocketMessage.Passed(Address, limit);
            if (!frame.EndOfMessage)
                continue;

            int mostMessages = WaitingBound.Messages;
            if (Volatile.Read(ref waitingMessages) >= mostMessages)
                return await CloseTooBig(connection, $"more than {mostMessages} messages{BoundBySettings}");
            if (message.HandOver(staysCharged: true) is not { } bytes)
                return await CloseTooBig(connection, BytesPassed(waiting));

            Interlocked.Increment(ref waitingMessages);
            QueueEvent(new MessageEventArgs(frame.MessageType == WebSocketMessageType.Text ? Opcode.Text : Opcode.Binary, bytes));
        }
    }

    private static string BytesPassed(ReceiveBudget waiting) => waiting.WasRefusedWithin
        ? $"more than is left of the {waiting.Within?.Bytes} bytes that everything being received from servers shares"
        : $"more than {waiting.Bytes} bytes{BoundBySettings}";

    private static string BoundBySettings => $", the bound that the settings {WaitingBound.BytesSetting} and {WaitingBound.MessagesSetting} set";

    // The peer is told why as far as it listens, and the game in the close event and in one line.
    private async Task<CloseEventArgs> CloseTooBig(ClientWebSocket connection, string waitingForGame)
    {
        string server = Uri.TryCreate(Address, UriKind.Absolute, out Uri? uri) ? LoggedUrl.Of(uri.GetLeftPart(UriPartial.Path)) : "a server";
        string reason = $"The messages from {server} that wait for the game would hold {waitingForGame}, so the connection was closed.";
        EngineConsole.Warn(reason);
        try
        {
            using var patience = new CancellationTokenSource(CloseTimeout);
            // The peer's close is waited for, and what it sends meanwhile read and dropped: a connection ended with the
            // peer's messages unread is reset, and the reset may reach the peer before the close does.
            await connection.CloseAsync(WebSocketCloseStatus.MessageTooBig, "Too many messages wait", patience.Token);
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or IOException or InvalidOperationException)
        {
            // The peer is not told; the connection ends all the same.
        }

        return new CloseEventArgs((ushort)CloseStatusCode.TooBig, reason);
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
