namespace com.vexil;

/// <summary>The base of objects that own something outside the managed heap.</summary>
internal abstract class VxHandler : IDisposable
{
    protected bool _disposed;

    ~VxHandler() => Dispose(false);

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <param name="disposing">False on the finaliser's thread, where nothing of the engine may be touched.</param>
    protected abstract void Dispose(bool disposing);
}
