using Brix;

namespace com.vexil;

/// <summary>Runs, once a frame, the work that the library's loader threads need done on the main thread.</summary>
public sealed class VxAsyncTaskDispatcher : ScriptComponent
{
    /// <summary>The thread of the frames: the one on which the running engine made its dispatcher.</summary>
    private static volatile Thread? s_MainThread;

    private readonly Lock m_PenddingLock = new();
    private readonly Queue<PendingTask> m_Penddings = new();
    private bool m_IsClosed;

    public enum ThreadSafety
    {
        MainThreadOnly = 0,
        ThreadSafe = 1,
    }

    /// <summary>How long a loader waits for the main thread before it takes no result.</summary>
    internal static TimeSpan BlockingTimeout { get; set; } = TimeSpan.FromMilliseconds(10000);

    internal int PendingCount
    {
        get
        {
            lock (m_PenddingLock)
                return m_Penddings.Count;
        }
    }

    public static bool IsCurrentOnEngineThread() => Thread.CurrentThread == s_MainThread;

    /// <summary>Answers the empty value for a task that was queued and then failed, was dropped or took too long.</summary>
    public TResult? RunTaskBlocking<TResult>(SyncTask<TResult> task)
    {
        if (MayRunHere(task.threadSafety))
            return task.action();

        TResult? result = default;
        var pending = new PendingTask(() => result = task.action());
        RunInMainThread(pending);
        return pending.Wait(BlockingTimeout) ? result : default;
    }

    /// <summary>Starts the task. One that was queued and fails before it has answered is answered for, as a failure.</summary>
    public void RunTaskNonBlocking<TResult>(AsyncTask<TResult> task, AsyncTask<TResult>.OnReturn onReturn)
    {
        if (MayRunHere(task.threadSafety))
        {
            task.action(onReturn);
            return;
        }

        bool hasAnswered = false;
        RunInMainThread(new PendingTask(() =>
        {
            try
            {
                task.action(Answer);
            }
            catch (Exception failure) when (!hasAnswered)
            {
                onReturn(false, default, failure.Message);
                throw;
            }
        }));

        void Answer(bool success, TResult? result, string? error)
        {
            hasAnswered = true;
            onReturn(success, result, error);
        }
    }

    internal void RunInMainThread(PendingTask task)
    {
        if (IsCurrentOnEngineThread())
        {
            task.Peform();
            return;
        }

        lock (m_PenddingLock)
        {
            // No frame will come for it, and the library's shutdown may be waiting for this very thread.
            if (m_IsClosed)
                task.Drop();
            else
                m_Penddings.Enqueue(task);
        }
    }

    // An engine started again, after a shutdown, may run its frames on another thread than the one before.
    protected override void OnCreate() => s_MainThread = Thread.CurrentThread;

    protected override void OnFrame() => PerformPenddings();

    protected override void OnDestroy() => DropPenddings();

    private static bool MayRunHere(ThreadSafety safety) => safety == ThreadSafety.ThreadSafe || IsCurrentOnEngineThread();

    /// <summary>Holds the lock throughout, so that a busy loader cannot keep a frame from ending.</summary>
    private void PerformPenddings()
    {
        lock (m_PenddingLock)
        {
            while (m_Penddings.TryDequeue(out PendingTask? task))
                VxGuard.Run(task, static queued => queued.Peform());
        }
    }

    /// <summary>Releases every waiter without running its work, and drops all work queued from now on.</summary>
    internal void DropPenddings()
    {
        lock (m_PenddingLock)
        {
            m_IsClosed = true;
            while (m_Penddings.TryDequeue(out PendingTask? task))
                task.Drop();
        }
    }
}
