namespace com.vexil;

/// <summary>Work that answers at once, and the threads on which it may run.</summary>
public readonly record struct SyncTask<TResult>(Func<TResult?> action, VxAsyncTaskDispatcher.ThreadSafety threadSafety);
