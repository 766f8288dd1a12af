using System.Text;

namespace Tava.Platform.Ivesta;

/// <summary>Lends the host texts and bytes by address. A loan lasts until the thread's next one.</summary>
internal static unsafe class Loan
{
    private const int UsualSize = 4096;

    [ThreadStatic]
    private static byte[]? block;

    public static nint Text(string? text, out int length)
    {
        length = 0;
        if (text is null)
            return 0;

        byte[] room = Room(text.Length * 3L <= UsualSize ? UsualSize : Encoding.UTF8.GetByteCount(text));
        length = Encoding.UTF8.GetBytes(text, room);
        return AddressOf(room);
    }

    public static nint Bytes(byte[]? bytes, out int length)
    {
        length = bytes?.Length ?? 0;
        if (bytes is null)
            return 0;

        byte[] room = Room(length);
        bytes.CopyTo(room, 0);
        return AddressOf(room);
    }

    // A large block is given up at the next loan, so that one huge text does not stay in memory.
    private static byte[] Room(int size) => block = block?.Length == Math.Max(size, UsualSize)
        ? block
        : GC.AllocateUninitializedArray<byte>(Math.Max(size, UsualSize), pinned: true);

    private static nint AddressOf(byte[] pinned)
    {
        fixed (byte* address = pinned)
            return (nint)address;
    }
}
