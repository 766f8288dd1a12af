using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>
/// A window's draw commands in the host's layout. They are drafted with offsets in place of addresses, so that a draft can
/// be compared with the last one, and a paint that changes nothing is not sent.
/// </summary>
internal sealed unsafe class CommandList
{
    private readonly List<int> _itemOffsets = [];
    private ArrayBufferWriter<byte> _draft = new();
    private ArrayBufferWriter<byte> _sent = new();
    private byte[] _shared = [];

    public bool IsEmpty => _itemOffsets.Count == 0;

    public bool HasBeenSent => _shared.Length > 0;

    public void Add<T>(CmdBufferType type, in T record) where T : unmanaged
    {
        _itemOffsets.Add(_draft.WrittenCount);
        var item = MemoryMarshal.Cast<byte, CmdBufferItem>(Reserve(sizeof(CmdBufferItem)));
        (item[0].type, item[0].buffer) = (type, _draft.WrittenCount);
        MemoryMarshal.Write(Reserve(sizeof(T)), in record);
    }

    /// <summary>Stores the text of the command that is added next.</summary>
    public NativeString AddText(ReadOnlySpan<char> text)
    {
        (int offset, int size) = (_draft.WrittenCount, Encoding.UTF8.GetByteCount(text));
        Encoding.UTF8.GetBytes(text, Reserve(size + 1));

        // The host takes a hash of 0 for a text that it has already shown.
        return new NativeString(offset, size, string.GetHashCode(text) is not 0 and var hash ? hash : 1);
    }

    /// <summary>Ends the draft. The memory of the list stays as it is until the next draft is shared.</summary>
    /// <returns>False when the host already has these commands.</returns>
    public bool TryShare(out CmdBufferList list)
    {
        bool isNew = !_draft.WrittenSpan.SequenceEqual(_sent.WrittenSpan);
        list = isNew ? Share() : default;
        (_draft, _sent) = (_sent, _draft);
        Discard();
        return isNew;
    }

    public void Discard()
    {
        _draft.Clear();
        _itemOffsets.Clear();
    }

    public void ForgetSent() => _sent.Clear();

    private CmdBufferList Share()
    {
        int size = _draft.WrittenCount + _itemOffsets.Count * sizeof(nint);
        if (_shared.Length < size)
            _shared = Pinned.Array<byte>(size * 2);
        _draft.WrittenSpan.CopyTo(_shared);

        nint start = Pinned.AddressOf(_shared);
        var items = (CmdBufferItem**)(start + _draft.WrittenCount);
        for (int index = 0; index < _itemOffsets.Count; index++)
        {
            CmdBufferItem* item = items[index] = (CmdBufferItem*)(start + _itemOffsets[index]);
            item->buffer += start;
            if (item->type == CmdBufferType.cmd_buffer_draw_text)
                ((DrawTextBuffer*)item->buffer)->textPtr = ((DrawTextBuffer*)item->buffer)->text.ptr += start;
        }

        return new CmdBufferList((nint)items, _itemOffsets.Count);
    }

    /// <summary>Zeroed bytes, rounded up so that the next record is aligned.</summary>
    private Span<byte> Reserve(int size)
    {
        size = (size + 7) & ~7;
        Span<byte> room = _draft.GetSpan(size)[..size];
        _draft.Advance(size);
        return room;
    }
}
