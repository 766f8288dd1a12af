using Brix;

namespace com.vexil;

/// <summary>Work queued for the main thread, which another thread can wait for.</summary>
internal sealed class PendingTask(Action? action)
{
    private readonly ManualResetEventSlim m_Event = new();
    private readonly Action? m_Action = action;

    /// <summary>False when the work was not done within the time, or the program began to quit first.</summary>
    public bool Wait(TimeSpan timeout)
    {
        try
        {
            return m_Event.Wait(timeout, Application.QuitToken);
        }
        catch (OperationCanceledException)
        {
            return m_Event.IsSet;
        }
    }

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
