namespace Tava.Platform.Ivesta;

/// <summary>One call in shared memory, in either direction. Its arguments are the slots that follow it.</summary>
internal unsafe struct Frame
{
    public const int Slots = 2;

    /// <summary>To the host, an entry's index. To the script, a function's handle, or a <see cref="Service"/> negated.</summary>
    public int Target;

    public int Count;

    /// <summary>
    /// To the host, the receiver: an id, or the negated index of a struct's bytes.
    /// To the script, the top of the stack before the call was begun.
    /// </summary>
    public int Self;

    /// <summary>Not zero when the call failed. The host then keeps the error's text under the frame's index.</summary>
    public int HasFailed;

    public Slot Result;

    public static Slot* Arguments(Frame* frame) => (Slot*)(frame + 1);
}
