namespace Brix;

/// <summary>Work that goes on in the background and completes on the main thread, never inside the call that began it.</summary>
public class AsynchronousOperation : IPending
{
    private Action? listeners;

    internal AsynchronousOperation()
    {
    }

    public bool IsDone { get; private set; }

    /// <summary>Calls back on completion, whatever the outcome; at once when that has already been.</summary>
    public void WhenDone(Action listener)
    {
        if (IsDone)
            listener();
        else
            listeners += listener;
    }

    internal void Finish()
    {
        IsDone = true;
        Action? waiting = listeners;
        listeners = null;
        Guarded.Raise(waiting);
    }
}
