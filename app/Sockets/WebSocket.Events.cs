using Brix;

namespace TavaFramework;

// Any thread queues events; only the main thread raises them.
public partial class WebSocket
{
    private readonly Lock eventQueueLock = new();
    private readonly Queue<EventArgs> eventQueue = new();
    private bool bRequestClose;

    // Set once nothing will pump this socket again, so that what it receives is let go instead of queued.
    private bool discarded;

    public event EventHandler<OpenEventArgs>? OnOpen;

    public event EventHandler<CloseEventArgs>? OnClose;

    public event EventHandler<ErrorEventArgs>? OnError;

    public event EventHandler<MessageEventArgs>? OnMessage;

    private int QueuedEvents
    {
        get
        {
            lock (eventQueueLock)
                return eventQueue.Count;
        }
    }

    /// <summary>
    /// Raises the queued events, up to a bound. Those that come meanwhile, and those past the bound, wait for the next pump,
    /// so that a peer that never pauses cannot hold up a frame. Once the program is to quit, no more are raised.
    /// </summary>
    internal void Pump()
    {
        for (int left = Math.Min(QueuedEvents, WaitingBound.AtOnce); left > 0 && !Application.IsQuitRequested && TakeEvent() is { } next; left--)
        {
            try
            {
                if (!bRequestClose)
                    Deliver(next);
            }
            finally
            {
                LetGo(next);

                // After an error the connection may live on, and a close handler may have made a new one.
                if (socket is null && QueuedEvents == 0)
                    WebSocketManager.Remove(this);
            }
        }
    }

    private void Delivered(int bytes)
    {
        waitingBytes.Give(bytes);
        Interlocked.Decrement(ref waitingMessages);
    }

    /// <summary>
    /// Lets go of every event that waits, and of any that come later, giving their bytes back to the budgets that they are
    /// charged to; for a socket that is dropped undelivered, which would otherwise keep its share of the budget of all that
    /// is received for good.
    /// </summary>
    internal void Discard()
    {
        lock (eventQueueLock)
        {
            discarded = true;
            while (eventQueue.TryDequeue(out EventArgs? left))
                LetGo(left);
        }
    }

    private void QueueEvent(EventArgs news)
    {
        lock (eventQueueLock)
        {
            if (discarded)
                LetGo(news);
            else
                eventQueue.Enqueue(news);
        }
    }

    private void LetGo(EventArgs news)
    {
        if (news is MessageEventArgs { RawData.Bytes: var bytes })
            Delivered(bytes?.Length ?? 0);
    }

    private EventArgs? TakeEvent()
    {
        lock (eventQueueLock)
            return eventQueue.TryDequeue(out EventArgs? next) ? next : null;
    }

    private void Deliver(EventArgs news)
    {
        switch (news)
        {
            case MessageEventArgs message: Raise(OnMessage, message); break;
            case OpenEventArgs open: Raise(OnOpen, open); break;
            case CloseEventArgs close: Raise(OnClose, close); break;
            case ErrorEventArgs error: Raise(OnError, error); break;
        }
    }

    private void Raise<T>(EventHandler<T>? handlers, T news)
    {
        foreach (EventHandler<T> handler in Delegate.EnumerateInvocationList(handlers))
            handler.IfLive()?.Invoke(this, news);
    }
}
