using System.Collections.Concurrent;

namespace Tava.Platform.Window;

/// <summary>
/// Owns OpenGL objects. Disposing it, or just dropping it, may happen where the context is not current, so the objects
/// wait in a queue for the drawing thread.
/// </summary>
internal abstract class GlResource : IDisposable
{
    private static readonly ConcurrentQueue<GlResource> Abandoned = new();

    private bool isAbandoned;

    ~GlResource() => Abandon();

    public static void DeleteAbandoned()
    {
        while (Abandoned.TryDequeue(out var resource))
            resource.Delete();
    }

    public void Dispose()
    {
        Abandon();
        GC.SuppressFinalize(this);
    }

    protected abstract void Delete();

    private void Abandon()
    {
        if (!Interlocked.Exchange(ref isAbandoned, true))
            Abandoned.Enqueue(this);
    }
}
