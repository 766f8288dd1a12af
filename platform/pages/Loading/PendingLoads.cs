namespace Tava.Platform.Pages;

/// <summary>The loads that a page waits for. They end on any thread; what follows each is done in a frame.</summary>
internal sealed class PendingLoads : IDisposable
{
    private readonly List<(Task Load, Action Then)> _pending = [];
    private readonly CancellationTokenSource _closing = new();

    public PendingLoads() => Closed = _closing.Token;

    public CancellationToken Closed { get; }

    public int Count => _pending.Count;

    public void When<T>(Task<T> load, Action<T> then) => _pending.Add((load, () => then(load.GetAwaiter().GetResult())));

    public void FinishArrived()
    {
        // Loads that these start in turn wait for the next frame, so that a page cannot keep the loop going. The list is
        // compacted in one pass, since a page may wait for a hundred thousand loads at once.
        int count = _pending.Count, kept = 0, index = 0;
        try
        {
            while (index < count && !Closed.IsCancellationRequested)
            {
                (Task Load, Action Then) entry = _pending[index++];
                if (entry.Load.IsCompleted)
                    entry.Then();
                else
                    _pending[kept++] = entry;
            }
        }
        finally
        {
            _pending.RemoveRange(kept, index - kept);
        }
    }

    public void Dispose() => _closing.Cancel();
}
