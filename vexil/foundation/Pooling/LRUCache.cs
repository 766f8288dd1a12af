namespace com.vexil;

/// <summary>A map that evicts its least recently used entry. It never disposes a key or a value. Main thread only.</summary>
internal sealed class LRUCache<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedList<Item>.Node> _dict;
    private readonly LinkedList<Item> _list = new();
    private int _capacity;

    public LRUCache() => (_dict, _capacity) = ([], int.MaxValue);

    public LRUCache(int capacity) => (_dict, _capacity) = (new(capacity), capacity);

    public int Capacity
    {
        get => _capacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _capacity = value;
            Shrink();
        }
    }

    public int Count => _list.Count;

    /// <summary>The least recently used item; null when the cache is empty.</summary>
    public Item? First => _list.First?.value;

    /// <summary>The most recently used item; null when the cache is empty.</summary>
    public Item? Last => _list.Last?.value;

    /// <summary>Least recently used first.</summary>
    public IEnumerable<Item> Items => _list.Values;

    public IEnumerable<TKey> Keys => Items.Select(item => item.key);

    public IEnumerable<TValue> Values => Items.Select(item => item.value);

    public bool ContainsKey(TKey key) => _dict.ContainsKey(key);

    /// <summary>Adds the most recent entry, in place of one with the same key.</summary>
    public void Add(TKey key, TValue value)
    {
        Remove(key);
        _dict[key] = _list.AddLast(Helper.Get(key, value));
        Shrink();
    }

    /// <summary>The value, whose entry becomes the most recent; the empty value when the key is absent.</summary>
    public TValue? Get(TKey key)
    {
        if (!_dict.TryGetValue(key, out LinkedList<Item>.Node? node))
            return default;

        Item item = node.value;
        if (!node.IsLast)
        {
            _dict[key] = _list.AddLast(item);
            _list.Remove(node);
        }

        return item.value;
    }

    public void Remove(TKey key)
    {
        if (!_dict.Remove(key, out LinkedList<Item>.Node? node))
            return;

        Helper.Release(node.value);
        _list.Remove(node);
    }

    public void Shrink() => ShrinkTo(_capacity);

    public void Clear() => ShrinkTo(0);

    public override string ToString() => $"Count: {Count}, Capacity: {Capacity}";

    private void ShrinkTo(int count)
    {
        while (Count > count)
            Remove(First!.key);
    }

    public sealed class Item
    {
        public TKey key = default!;
        public TValue value = default!;

        public Item Set(TKey key, TValue value)
        {
            (this.key, this.value) = (key, value);
            return this;
        }

        public void Clear() => Set(default!, default!);

        public override string ToString() => $"Key: {key}, Value: {value}";
    }

    private static class Helper
    {
        private static readonly ObjectPool<Item> _objCache = new(() => new Item(), null, item => item.Clear());

        public static Item Get(TKey key, TValue value) => _objCache.Get().Set(key, value);

        public static void Release(Item item) => _objCache.Release(item);
    }
}
