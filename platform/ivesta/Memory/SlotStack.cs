using Ivesta;

namespace Tava.Platform.Ivesta;

/// <summary>One of the two stacks in shared memory, and the values that need room on it.</summary>
internal sealed unsafe class SlotStack(SharedMemory memory, int* top, int end)
{
    // Beyond this, the script makes a text of the characters more slowly than it fetches a parked one.
    private const int LongestInlineText = 32;

    // V8's limit. ClearScript hands a script undefined in place of anything longer.
    private const int LongestText = (1 << 29) - 24;

    /// <summary>The first free slot. Both sides move it.</summary>
    public ref int Top => ref *top;

    /// <summary>Answers the index of the first of that many slots. They are free again once the call has returned.</summary>
    public int Reserve(int slots)
    {
        if (slots > end - Top)
            throw new InsufficientExecutionStackException("There is no room left for the values of a script call.");

        Top += slots;
        return Top - slots;
    }

    /// <exception cref="ArgumentException">The text is longer than a script can hold.</exception>
    public Slot Text(string text)
    {
        if (text.Length > LongestText)
            throw new ArgumentException($"A text of {text.Length} characters is longer than a script can hold ({LongestText}).");
        if (text.Length > LongestInlineText)
            return Park(JsValueType.String, text);

        int first = ReserveBytes(text.Length * sizeof(char));
        text.CopyTo(new Span<char>(memory.Slots + first, text.Length));
        return Slot.Of(JsValueType.String, Place.Stack, first, text.Length);
    }

    public Slot Bytes(byte[]? bytes, int length) => Park(JsValueType.ArrayBuffer, bytes ?? [], length);

    /// <param name="self">The object's id or, for a struct, the address of its bytes.</param>
    public Slot HostObject(HostClass type, nint self)
    {
        if (self == 0)
            return Slot.Null;
        if (!type.IsStruct)
            return Slot.Of(JsValueType.NativeObject, Place.Table, (int)self, type.Id);

        int first = ReserveBytes(type.Size);
        Buffer.MemoryCopy((void*)self, memory.Slots + first, type.Size, type.Size);
        return Slot.Of(JsValueType.NativeObject, Place.Stack, first, type.Id);
    }

    /// <summary>A value as ClearScript has handed it to the host.</summary>
    public Slot Foreign(object? value) => Park(Slot.Foreign, value);

    private int ReserveBytes(int count) => Reserve((count + Slot.Size - 1) / Slot.Size);

    private Slot Park(JsValueType kind, object? value, int detail = 0)
    {
        // The slot stays empty; reserving it makes its index a key that no other live value has.
        int key = Reserve(1);
        memory.Parked[key] = value;
        return Slot.Of(kind, Place.Host, key, detail);
    }
}
