namespace com.vexil;

/// <summary>A dictionary under a lock.</summary>
internal sealed class ConcurrentDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _dict = [];
    private readonly Lock _syncObj = new();

    public int Count
    {
        get
        {
            lock (_syncObj)
                return _dict.Count;
        }
    }

    public KeyValuePair<TKey, TValue>[] Items
    {
        get
        {
            lock (_syncObj)
                return [.. _dict];
        }
    }

    public bool IsEmpty() => Count == 0;

    public bool ContainsKey(TKey key)
    {
        lock (_syncObj)
            return _dict.ContainsKey(key);
    }

    /// <summary>The stored value, or the empty value when the key is absent.</summary>
    public TValue? Get(TKey key)
    {
        lock (_syncObj)
            return _dict.Get(key);
    }

    public void Set(TKey key, TValue value)
    {
        lock (_syncObj)
            _dict[key] = value;
    }

    public void Remove(TKey key)
    {
        lock (_syncObj)
            _dict.Remove(key);
    }

    /// <summary>Takes every pair.</summary>
    public KeyValuePair<TKey, TValue>[] Dump()
    {
        lock (_syncObj)
        {
            KeyValuePair<TKey, TValue>[] items = Items;
            _dict.Clear();
            return items;
        }
    }

    public void Clear()
    {
        lock (_syncObj)
            _dict.Clear();
    }
}
