namespace com.vexil;

internal static partial class ThreadPool
{
    public sealed class Task(Action<Task>? onExecute, Action<Task>? onError, Action<Task>? onComplete)
    {
        /// <summary>Stands for "no task".</summary>
        public static readonly Task Empty = new(null, null, null);

        /// <summary>Runs on the main thread after the work, whether that failed or not.</summary>
        public Action<Task>? onComplete = onComplete;

        /// <summary>Runs on the main thread, before <see cref="onComplete"/>, when the work failed.</summary>
        public Action<Task>? onError = onError;

        /// <summary>The work; runs on a worker thread.</summary>
        public Action<Task>? onExecute = onExecute;

        public object? error;
        public bool isError;
        public State state;

        /// <summary>True from queueing until the callbacks run.</summary>
        public bool IsExecute => state == State.Execute;

        public bool IsComplete => state == State.Complete;

        /// <summary>Makes the task fit to be queued again.</summary>
        public void Reset() => (error, isError, state) = (null, false, State.Create);

        public void Execute() => onExecute?.Invoke(this);

        public void Error() => onError?.Invoke(this);

        public void Complete() => onComplete?.Invoke(this);
    }
}
