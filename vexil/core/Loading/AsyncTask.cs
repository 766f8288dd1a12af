namespace com.vexil;

/// <summary>Work that answers through a callback, on any thread and at any time, and the threads on which it may start.</summary>
public readonly struct AsyncTask<TResult>(
    Action<AsyncTask<TResult>.OnReturn> action, VxAsyncTaskDispatcher.ThreadSafety threadSafety)
{
    private readonly Action<OnReturn> m_Action = action;
    private readonly VxAsyncTaskDispatcher.ThreadSafety m_ThreadSafety = threadSafety;

    public delegate void OnReturn(bool success, TResult? result, string? error);

    public Action<OnReturn> action => m_Action;

    public VxAsyncTaskDispatcher.ThreadSafety threadSafety => m_ThreadSafety;
}
