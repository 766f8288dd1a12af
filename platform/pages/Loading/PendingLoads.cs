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
        // Loads that these start in turn wait for the next frame, so that a page cannot keep the loop going.
        for (int index = 0, left = _pending.Count; left > 0 && !Closed.IsCancellationRequested; left--)
        {
            (Task load, Action then) = _pending[index];
            if (!load.IsCompleted)
            {
                index++;
                continue;
            }

            _pending.RemoveAt(index);
            then();
        }
    }

    public void Dispose() => _closing.Cancel();
}
