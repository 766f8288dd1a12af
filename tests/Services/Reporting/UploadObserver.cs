using System.Collections.Concurrent;
using KVR;

namespace Tava.Tests.Services;

/// <summary>Writes down each outcome as "source event file result", and the thread that told it.</summary>
internal sealed class UploadObserver : IKelvaroObserver
{
    public ConcurrentQueue<string> Told { get; } = [];

    public Thread? Teller { get; private set; }

    public void OnFileNotify(int srcID, string eventName, string fileName, int result)
    {
        Teller = Thread.CurrentThread;
        Told.Enqueue($"{srcID} {eventName} {fileName} {result}");
    }
}
