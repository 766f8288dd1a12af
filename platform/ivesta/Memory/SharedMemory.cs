using Microsoft.ClearScript.JavaScript;

namespace Tava.Platform.Ivesta;

/// <summary>
/// The block through which host and script pass calls, so that a call marshals nothing. Bridge/memory.mjs allocates it
/// and describes its layout. Each direction has a stack of its own, which holds the calls' results too.
/// </summary>
internal sealed unsafe class SharedMemory
{
    // Keeps the block alive.
    private readonly IArrayBuffer buffer;

    public SharedMemory(IArrayBuffer block, int hostStackStart)
    {
        buffer = block;
        Slots = (Slot*)buffer.InvokeWithDirectAccess(address => address);
        var cells = (int*)Slots;
        FromScript = new SlotStack(this, cells, hostStackStart);
        FromHost = new SlotStack(this, cells + 1, (int)(buffer.Size / Slot.Size));
    }

    public Slot* Slots { get; }

    /// <summary>The calls that scripts make.</summary>
    public SlotStack FromScript { get; }

    /// <summary>The calls that the host makes.</summary>
    public SlotStack FromHost { get; }

    /// <summary>The index of the frame that the script is to serve when it is next entered.</summary>
    public ref int HostFrame => ref ((int*)Slots)[2];

    /// <summary>What does not go on a stack: long texts, byte blocks and error texts, each under a slot's index.</summary>
    public Dictionary<int, object?> Parked { get; } = [];

    public int IndexOf(void* slot) => (int)((Slot*)slot - Slots);

    public string? TextOf(in Slot text) => text.Place == Place.Stack
        ? new string((char*)(Slots + text.Key), 0, text.Detail)
        : Parked.GetValueOrDefault(text.Key) as string;
}
