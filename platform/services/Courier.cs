using System.Collections.Concurrent;

namespace Tava.Platform.Services;

/// <summary>
/// Carries a library's news to its callback, in order, on a thread of its own. Sending never waits for that thread: the
/// callback may itself be waiting for the dispatcher, which is running the very subscriber that sends.
/// </summary>
internal sealed class Courier<T>(string threadName) : IDisposable
{
    private readonly BlockingCollection<T> waiting = [];
    private volatile Action<T>? callback;
    private Thread? thread;

    /// <summary>Names the receiver. News sent before the first call has waited for it.</summary>
    public void DeliverTo(Action<T> receiver)
    {
        if (Interlocked.Exchange(ref callback, receiver) is not null)
            return;

        thread = new Thread(Carry) { Name = threadName, IsBackground = true };
        thread.Start();
    }

    public void Send(T news) => waiting.Add(news);

    /// <summary>Delivers what is still waiting, and ends the thread.</summary>
    public void Dispose()
    {
        waiting.CompleteAdding();
        thread?.Join();
    }

    private void Carry()
    {
        foreach (T news in waiting.GetConsumingEnumerable())
            callback!(news);
    }
}
