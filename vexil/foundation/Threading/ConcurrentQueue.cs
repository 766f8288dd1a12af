namespace com.vexil;

/// <summary>A queue under a lock. Its count is read without the lock, so polling an empty queue costs next to nothing.</summary>
internal sealed class ConcurrentQueue<T>
{
    private readonly Queue<T> _queue = [];
    private readonly Lock _syncObj = new();
    private volatile int _count;

    public int Count => _count;

    public bool IsEmpty() => _count == 0;

    public void Enqueue(T item)
    {
        lock (_syncObj)
        {
            _queue.Enqueue(item);
            _count = _queue.Count;
        }
    }

    /// <summary>Takes the head; the empty value when there is none.</summary>
    public T? TryDequeue()
    {
        lock (_syncObj)
        {
            _queue.TryDequeue(out T? item);
            _count = _queue.Count;
            return item;
        }
    }

    public T? TryPeek()
    {
        lock (_syncObj)
            return _queue.TryPeek(out T? item) ? item : default;
    }

    public T Peek()
    {
        lock (_syncObj)
            return _queue.Peek();
    }

    /// <summary>Takes every item, in order.</summary>
    public T[] Dump()
    {
        lock (_syncObj)
        {
            T[] items = ToArray();
            Clear();
            return items;
        }
    }

    public T[] ToArray()
    {
        lock (_syncObj)
            return [.. _queue];
    }

    public void Clear()
    {
        lock (_syncObj)
        {
            _queue.Clear();
            _count = 0;
        }
    }
}
