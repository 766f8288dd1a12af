namespace com.vexil;

/// <summary>A doubly linked list whose nodes are pooled, so a node must not be kept past its removal. Main thread only.</summary>
internal sealed class LinkedList<T>
    where T : class
{
    private Node? _first;
    private Node? _last;

    public int Count { get; private set; }

    public Node? First => _first;

    public Node? Last => _last;

    public IEnumerable<T> Values => GetItems();

    /// <summary>The values from the head, lazily. Removing the node at which a walk stands ends that walk.</summary>
    public IEnumerable<T> GetItems()
    {
        for (Node? node = _first; node is not null; node = node.next)
            yield return node.value;
    }

    public bool IsEmpty() => Count == 0;

    public bool Contains(T t) => Values.Contains(t, ReferenceEqualityComparer.Instance);

    public T? Find(Func<T, bool> predicate) => Values.FirstOrDefault(predicate);

    public T? ElementAt(int index) => Values.ElementAtOrDefault(index);

    public Node AddFirst(T v) => Insert(v, prev: null, next: _first);

    public Node AddLast(T v) => Insert(v, prev: _last, next: null);

    /// <summary>Unlinks a node of this list.</summary>
    public void Remove(Node? node)
    {
        if (node is null)
            throw new InvalidOperationException("invalid node");
        if (Count == 0)
            throw new InvalidOperationException("empty list");

        Link(node.prev, node.next);
        Helper.Release(node);
        Count--;
    }

    public void RemoveFirst()
    {
        if (Count > 0)
            Remove(_first);
    }

    public void RemoveLast()
    {
        if (Count > 0)
            Remove(_last);
    }

    public void Clear()
    {
        while (Count > 0)
            Remove(_first);
    }

    public override string ToString() => $"Count: {Count}";

    private Node Insert(T value, Node? prev, Node? next)
    {
        Node node = Helper.Get(this, value);
        Link(prev, node);
        Link(node, next);
        Count++;
        return node;
    }

    /// <summary>Makes two nodes neighbours; null stands for the list's end on that side.</summary>
    private void Link(Node? before, Node? after)
    {
        (before is null ? ref _first : ref before.next) = after;
        (after is null ? ref _last : ref after.prev) = before;
    }

    public sealed class Node
    {
        public LinkedList<T>? list;
        public Node? next;
        public Node? prev;
        public T value = null!;

        public bool IsFirst => list?._first == this;

        public bool IsLast => list?._last == this;

        public Node Set(LinkedList<T> list, T value)
        {
            (this.list, this.value) = (list, value);
            return this;
        }

        public void Clear() => (list, next, prev, value) = (null, null, null, null!);

        public override string? ToString() => value?.ToString();
    }

    private static class Helper
    {
        private static readonly ObjectPool<Node> _objCache = new(() => new Node(), null, node => node.Clear());

        public static Node Get(LinkedList<T> list, T value) => _objCache.Get().Set(list, value);

        public static void Release(Node node) => _objCache.Release(node);
    }
}
