using System.Collections.Concurrent;

namespace Brix;

/// <summary>The thread that runs the frames. An <c>await</c> begun on it continues on it, in a later frame.</summary>
public static class MainThread
{
    private static WorkQueue? queue;
    private static SynchronizationContext? earlierContext;

    public static bool IsCurrent => queue?.ThreadId == Environment.CurrentManagedThreadId;

    /// <summary>Runs the work early in the next frame. Any thread may call; without a running engine the work is dropped.</summary>
    public static void Post(Action work) => queue?.Post(static state => ((Action)state!)(), work);

    /// <summary>Hands the task, once it has ended, to the main thread; to none if this run of the engine is over by then.</summary>
    public static void After<T>(Task<T> task, Action<Task<T>> continuation)
    {
        WorkQueue run = queue ?? throw new InvalidOperationException("The engine has not been started.");
        task.ContinueWith(ended => run.Post(_ => continuation(ended), null), TaskScheduler.Default);
    }

    internal static void Start()
    {
        earlierContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(queue = new WorkQueue());
    }

    internal static void RunQueuedWork() => queue!.Run();

    internal static void Stop()
    {
        queue = null;
        SynchronizationContext.SetSynchronizationContext(earlierContext);
    }

    private sealed class WorkQueue : SynchronizationContext
    {
        private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> work = new();

        public int ThreadId { get; } = Environment.CurrentManagedThreadId;

        public override SynchronizationContext CreateCopy() => this;

        public override void Post(SendOrPostCallback d, object? state) => work.Enqueue((d, state));

        public override void Send(SendOrPostCallback d, object? state)
        {
            if (Environment.CurrentManagedThreadId != ThreadId)
                throw new NotSupportedException("No thread may wait for the main thread; post the work instead.");
            d(state);
        }

        // Work queued meanwhile waits for the next frame, so a loop of awaits cannot hold this one up.
        public void Run()
        {
            for (int left = work.Count; left > 0 && work.TryDequeue(out var next); left--)
                Guarded.Run(static item => item.Callback(item.State), next);
        }
    }
}
