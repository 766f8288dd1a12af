namespace com.vexil;

/// <summary>
/// A last-in-first-out pool for one thread. It has no bound and does not notice an item that is released twice.
/// </summary>
internal sealed class ObjectPool<T>(Func<T>? onCreate, Action<T>? onGet, Action<T>? onRelease) : IObjectPool
    where T : class
{
    private const int InitialCapacity = 128;

    private readonly Func<T>? _onCreate = onCreate;
    private readonly Action<T>? _onGet = onGet;
    private readonly Action<T>? _onRelease = onRelease;
    private readonly Action<T>? _onRemove;
    private readonly List<T> _stack = new(InitialCapacity);

    public ObjectPool(ObjectPool.Options<T> options)
        : this(options.onCreate, options.onGet, options.onRelease) => _onRemove = options.onRemove;

    public int Count => _stack.Count;

    /// <summary>The idle items themselves, not a copy, oldest first.</summary>
    public IList<T> Values => _stack;

    /// <summary>The item released last, or a new one. Only an empty pool without a create hook answers null.</summary>
    public T Get()
    {
        T item;
        if (_stack.Count > 0)
        {
            item = _stack[^1];
            _stack.RemoveAt(_stack.Count - 1);
        }
        else if (_onCreate is not null)
            item = _onCreate();
        else
            return null!;

        _onGet?.Invoke(item);
        return item;
    }

    public void Release(T t)
    {
        _onRelease?.Invoke(t);
        _stack.Add(t);
    }

    /// <summary>Takes an item out for good. The remove hook runs even when the item is not idle.</summary>
    public void Remove(T t)
    {
        _onRemove?.Invoke(t);
        _stack.Remove(t);
    }

    /// <summary>Forgets the idle items without calling any hook.</summary>
    public void Clear() => _stack.Clear();

    public void Spawn(int count)
    {
        if (_onCreate is null)
            return;

        var items = new List<T>();
        while (items.Count < count)
            items.Add(Get());
        items.ForEach(Release);
    }

    public T[] ToArray() => [.. _stack];

    public override string ToString() => $"Count: {Count}";

    object? IObjectPool.Get() => Get();

    void IObjectPool.Release(object obj) => Release((T)obj);
}
