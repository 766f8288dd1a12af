namespace com.vexil;

/// <summary>One value under a lock.</summary>
internal sealed class ConcurrentValue<T>(T val)
{
    private readonly Lock _syncRoot = new();
    private T _val = val;

    public ConcurrentValue()
        : this(default!)
    {
    }

    public T Value => Get();

    public static implicit operator T(ConcurrentValue<T> holder) => holder.Get();

    public static implicit operator ConcurrentValue<T>(T val) => new(val);

    public T Get()
    {
        lock (_syncRoot)
            return _val;
    }

    public void Set(T val)
    {
        lock (_syncRoot)
            _val = val;
    }
}
