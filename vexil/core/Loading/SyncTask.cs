namespace com.vexil;

/// <summary>Work that answers at once, and the threads on which it may run.</summary>
public readonly struct SyncTask<TResult>(Func<TResult?> action, VxAsyncTaskDispatcher.ThreadSafety threadSafety)
{
    private readonly Func<TResult?> m_Action = action;
    private readonly VxAsyncTaskDispatcher.ThreadSafety m_ThreadSafety = threadSafety;

    public Func<TResult?> action => m_Action;

    public VxAsyncTaskDispatcher.ThreadSafety threadSafety => m_ThreadSafety;
}
