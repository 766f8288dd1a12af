namespace Ivesta;

/// <summary>Gives every host object that scripts can see an id, and keeps it alive until its wrapper is collected.</summary>
internal sealed class ObjectPool
{
    /// <summary>An id is its slot's index shifted left by this.</summary>
    public const int SHIFT_BIT = 1;

    private const int LIST_END = -1;
    private const int ALLOCED = -2;

    private readonly Dictionary<object, int> reverseMap = new(ReferenceEqualsComparer.Instance);
    private Slot[] list = new Slot[512];
    private int freelist = LIST_END;
    private int count;

    // Slot 0 stays taken and empty, so that id 0 is null.
    public ObjectPool() => AddToFreeList(null);

    /// <summary>How many objects are in the pool, found by looking at every slot.</summary>
    public int CountObjects() => list.Count(slot => slot.obj is not null);

    public int FindOrAddObject(object? obj) =>
        obj is null ? 0 : (reverseMap.TryGetValue(obj, out int slot) ? slot : Add(obj)) << SHIFT_BIT;

    /// <summary>A new id for a boxed value, which has no identity to be found by.</summary>
    public int AddCopy(object? value) => AddToFreeList(value) << SHIFT_BIT;

    /// <summary>Null for whatever is no id in use, and so for the address by which a struct crosses.</summary>
    public object? Get(nint id) => (nuint)id >> SHIFT_BIT < (nuint)count ? list[id >> SHIFT_BIT].obj : null;

    public object? Remove(int id)
    {
        int slot = id >> SHIFT_BIT;
        if (slot <= 0 || slot >= count || list[slot].next != ALLOCED)
            return null;

        object? removed = list[slot].obj;
        list[slot] = new Slot { next = freelist };
        freelist = slot;
        if (removed is not null && reverseMap.TryGetValue(removed, out int known) && known == slot)
            reverseMap.Remove(removed);
        return removed;
    }

    /// <summary>Puts a changed value into its slot, and answers the one it replaces.</summary>
    public object? ReplaceFreeList(int slot, object? obj)
    {
        if (slot <= 0 || slot >= count)
            return null;

        // A value that a reflected constructor made is also known by its box.
        object? previous = list[slot].obj;
        if (previous is not null)
            reverseMap.Remove(previous);
        list[slot].obj = obj;
        return previous;
    }

    private int Add(object obj) => reverseMap[obj] = AddToFreeList(obj);

    private int AddToFreeList(object? obj)
    {
        int slot = freelist;
        if (slot != LIST_END)
        {
            freelist = list[slot].next;
        }
        else
        {
            if (count == list.Length)
                Array.Resize(ref list, count * 2);
            slot = count++;
        }

        list[slot] = new Slot { next = ALLOCED, obj = obj };
        return slot;
    }

    private struct Slot
    {
        public int next;
        public object? obj;
    }
}
