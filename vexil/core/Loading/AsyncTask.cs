namespace com.vexil;

/// <summary>Work that answers through a callback, on any thread and at any time, and the threads on which it may start.</summary>
public readonly record struct AsyncTask<TResult>(
    Action<AsyncTask<TResult>.OnReturn> action, VxAsyncTaskDispatcher.ThreadSafety threadSafety)
{
    public delegate void OnReturn(bool success, TResult? result, string? error);
}
