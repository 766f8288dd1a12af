namespace Brix;

/// <summary>
/// The children of a transform, or the top objects of a scene, in order. Each member knows its slot, so finding one costs
/// nothing, and one that leaves moves only the members on its nearer side: leaving at either end is free. Objects made at
/// the top of a scene and then placed under parents in the order they were made would otherwise cost a pass over all the
/// others each.
/// </summary>
internal sealed class SiblingList
{
    private RectangleTransform[] slots = [];

    // The members fill the slots from here on.
    private int start;

    public int Count { get; private set; }

    /// <summary>Valid until the members change.</summary>
    public ReadOnlySpan<RectangleTransform> Members => slots.AsSpan(start, Count);

    public RectangleTransform this[int index] =>
        (uint)index < Count ? slots[start + index] : throw new ArgumentOutOfRangeException(nameof(index));

    public int IndexOf(RectangleTransform member) => Check(member) - start;

    public void Add(RectangleTransform member)
    {
        if (start + Count == slots.Length)
            MakeRoom();
        Place(member, start + Count++);
    }

    public void Remove(RectangleTransform member)
    {
        int slot = Check(member);
        if (slot - start < Count / 2)
        {
            Shift(start, slot, +1);
            slots[start++] = null!;
        }
        else
        {
            Shift(slot + 1, start + Count, -1);
            slots[start + Count - 1] = null!;
        }

        if (--Count == 0)
            start = 0;
    }

    /// <summary>Takes a member to another place; those in between move by one towards where it was.</summary>
    public void Move(RectangleTransform member, int index)
    {
        int from = Check(member), to = start + index;
        if (from > to)
            Shift(to, from, +1);
        else
            Shift(from + 1, to + 1, -1);
        Place(member, to);
    }

    private int Check(RectangleTransform member)
    {
        int slot = member.siblingSlot;
        return slot >= start && slot < start + Count && slots[slot] == member
            ? slot
            : throw new InvalidOperationException($"'{member.Name}' is not among these siblings.");
    }

    /// <summary>Moves the members of the slots [from, to) by <paramref name="step"/>, telling each its new slot.</summary>
    private void Shift(int from, int to, int step)
    {
        if (from >= to)
            return;

        Array.Copy(slots, from, slots, from + step, to - from);
        for (int slot = from + step; slot < to + step; slot++)
            slots[slot].siblingSlot = slot;
    }

    /// <summary>Frees slots at the end: the free ones at the front when they are at least half, else a larger array.</summary>
    private void MakeRoom()
    {
        bool reuse = start > 0 && start >= slots.Length / 2;
        RectangleTransform[] target = reuse ? slots : new RectangleTransform[Math.Max(4, slots.Length * 2)];
        Array.Copy(slots, start, target, 0, Count);
        if (reuse)
            Array.Clear(slots, Count, start);
        (slots, start) = (target, 0);
        for (int slot = 0; slot < Count; slot++)
            slots[slot].siblingSlot = slot;
    }

    private void Place(RectangleTransform member, int slot)
    {
        slots[slot] = member;
        member.siblingSlot = slot;
    }
}
