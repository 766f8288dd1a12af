namespace com.vexil;

/// <summary>Runs slow work on a few worker threads and brings its completion back. Call it on the main thread only.</summary>
internal static partial class ThreadPool
{
    private static readonly Master _master = new(maxCount: 4);

    public enum State
    {
        Create,
        Execute,
        Complete,
    }

    public static void Execute(Action<Task>? onExecute, Action<Task>? onError = null, Action<Task>? onComplete = null) =>
        Execute(new Task(onExecute, onError, onComplete));

    /// <summary>Queues a task. It starts in an <see cref="Update"/> that finds a free worker.</summary>
    public static void Execute(Task task) => _master.Execute(task);

    /// <summary>Hands out waiting tasks, then runs the callbacks of those that have ended.</summary>
    public static void Update() => _master.Update();

    /// <summary>Stops the workers without waiting. Each ends the task it holds; later tasks start new workers.</summary>
    public static void Clear() => _master.Clear();

    /// <summary>Marks a method that runs on the main thread.</summary>
    [AttributeUsage(AttributeTargets.Method)]
    public sealed class MainAttribute : Attribute;

    /// <summary>Marks a method that runs on a worker thread.</summary>
    [AttributeUsage(AttributeTargets.Method)]
    public sealed class AsyncAttribute : Attribute;
}
