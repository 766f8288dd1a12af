using System.Net.WebSockets;
using System.Text;
using Ivesta;

namespace TavaFramework;

// Messages go out in the order they were queued, through at most one send task at a time for each connection.
public partial class WebSocket
{
    private readonly Lock sendQueueLock = new();
    private readonly Queue<SendBuffer> sendQueue = new();

    // The connection that a send task is running for. A send can hang on a connection that has broken, so a task that is
    // left on an ended one must not hold up the next connection's messages.
    private ClientWebSocket? sendTaskConnection;

    public void SendAsync(byte[] data) => QueueSend(new SendBuffer(data, WebSocketMessageType.Binary));

    /// <inheritdoc cref="SendAsync(byte[])"/>
    public void SendAsync(ArrayBuffer data)
    {
        ArgumentNullException.ThrowIfNull(data);
        SendAsync(data.Bytes ?? []);
    }

    public void SendAsync(string text)
    {
        if (ReadyState == WebSocketState.Open)
            QueueSend(new SendBuffer(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text));
    }

    private void QueueSend(SendBuffer buffer)
    {
        ClientWebSocket? connection;
        lock (sendQueueLock)
        {
            // Tested under the lock, so that nothing is left over for the next connection when this one has just ended.
            connection = socket;
            if (connection is null || ReadyState != WebSocketState.Open)
                return;

            if (buffer.type == WebSocketMessageType.Close)
                sendQueue.Clear();
            sendQueue.Enqueue(buffer);

            if (sendTaskConnection == connection)
                return;
            sendTaskConnection = connection;
        }

        Task.Run(() => RunSends(connection));
    }

    private async Task RunSends(ClientWebSocket connection)
    {
        while (TakeNextSend(connection) is var (data, type))
        {
            try
            {
                await (type == WebSocketMessageType.Close
                    ? connection.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "Normal Closure", CancellationToken.None)
                    : connection.SendAsync(new ArraySegment<byte>(data), type, endOfMessage: true, CancellationToken.None));
            }
            catch (Exception failure)
            {
                // The task ends; what is still queued goes with the next send, should the connection live on.
                ReportSendFailure(connection, failure);
                EndSendTask(connection);
                return;
            }
        }
    }

    // Finding nothing to send and giving up the task are one step, so a message queued just then starts a new task.
    private SendBuffer? TakeNextSend(ClientWebSocket connection)
    {
        lock (sendQueueLock)
        {
            if (socket == connection && connection.State == System.Net.WebSockets.WebSocketState.Open && sendQueue.TryDequeue(out SendBuffer next))
                return next;

            EndSendTask(connection);
            return null;
        }
    }

    private void EndSendTask(ClientWebSocket connection)
    {
        lock (sendQueueLock)
        {
            if (sendTaskConnection == connection)
                sendTaskConnection = null;
        }
    }

    // A connection that has ended has told why, and its close event is the last that it raises.
    private void ReportSendFailure(ClientWebSocket connection, Exception failure)
    {
        lock (eventQueueLock)
        {
            if (socket == connection)
                eventQueue.Enqueue(new ErrorEventArgs(failure.Message));
        }
    }

    private readonly record struct SendBuffer(byte[] data, WebSocketMessageType type);
}
