using Brix;

namespace com.vexil;

/// <summary>Anything that a page can show as an image. Its size is in page pixels.</summary>
public abstract class VxDrawableAsset(string? url, int id) : IDisposable
{
    /// <summary>The library's texture id; 0 for a drawable that is never registered.</summary>
    public readonly int id = id;

    public readonly string url = url ?? "";

    /// <summary>True when the content is stored top row first.</summary>
    public bool flipVertical;

    private bool _disposed;

    // Textures belong to the main thread, so a forgotten drawable is sent there to be disposed.
    ~VxDrawableAsset() => MainThread.Post(Dispose);

    public delegate void OnRelease(VxDrawableAsset asset);

    /// <summary>Raised once, when the drawable is disposed.</summary>
    public event OnRelease? onRelease;

    public abstract float width { get; }

    public abstract float height { get; }

    public void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        GC.SuppressFinalize(this);
        OnDispose();
        onRelease?.Invoke(this);
    }

    /// <summary>Shows this drawable on an image whose source rectangle has just been set, in shares of this size.</summary>
    public abstract void Apply(VxImage image);

    protected virtual void OnDispose()
    {
    }
}
