namespace com.vexil;

/// <summary>Work queued for the main thread, which another thread can wait for.</summary>
internal sealed class PendingTask(Action? action)
{
    private readonly ManualResetEventSlim m_Event = new();
    private readonly Action? m_Action = action;

    public bool Wait(TimeSpan timeout) => m_Event.Wait(timeout);

    public void Confirm() => m_Event.Set();

    /// <summary>Runs the work, and releases the waiter also when it fails.</summary>
    public void Peform()
    {
        try
        {
            m_Action?.Invoke();
        }
        finally
        {
            Confirm();
        }
    }

    /// <summary>Releases the waiter without running the work.</summary>
    public void Drop() => Confirm();
}
