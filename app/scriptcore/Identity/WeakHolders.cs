namespace Ivesta;

/// <summary>The host object that stands for each script handle, for as long as the host holds it.</summary>
internal sealed class WeakHolders<T> where T : class
{
    private readonly Dictionary<nint, WeakReference<T>> holders = [];

    public T? Find(nint handle) => holders.TryGetValue(handle, out var weak) && weak.TryGetTarget(out T? holder) ? holder : null;

    public T Add(nint handle, T holder)
    {
        holders[handle] = new WeakReference<T>(holder);
        return holder;
    }

    public void RemoveIfDead(nint handle)
    {
        if (Find(handle) is null)
            holders.Remove(handle);
    }
}
