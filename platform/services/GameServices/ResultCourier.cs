using System.Collections.Concurrent;
using Quorix.ORBI;

namespace Tava.Platform.Services;

/// <summary>
/// Carries results to the callback, in order, on a thread of its own. Sending never waits for that thread: the callback may
/// itself be waiting for the dispatcher, which is running the very subscriber that sends.
/// </summary>
internal sealed class ResultCourier : IDisposable
{
    private readonly BlockingCollection<(int MethodId, string Json)> waiting = [];
    private volatile ORBIMessageCenter.ORBIRetJsonEventHandler? callback;
    private Thread? thread;

    /// <summary>Names the receiver. Results sent before the first call have waited for it.</summary>
    public void DeliverTo(ORBIMessageCenter.ORBIRetJsonEventHandler receiver)
    {
        callback = receiver;
        if (thread is not null)
            return;

        thread = new Thread(Carry) { Name = "Game services results", IsBackground = true };
        thread.Start();
    }

    public void Send(ORBIBaseRet result) => waiting.Add((result.MethodNameId, result.ToString()));

    /// <summary>Delivers what is still waiting, and ends the thread.</summary>
    public void Dispose()
    {
        waiting.CompleteAdding();
        thread?.Join();
    }

    private void Carry()
    {
        foreach ((int methodId, string json) in waiting.GetConsumingEnumerable())
            callback!(methodId, json);
    }
}
