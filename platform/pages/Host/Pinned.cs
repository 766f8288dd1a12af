using System.Runtime.InteropServices;
using System.Text;

namespace Tava.Platform.Pages;

/// <summary>Memory that the host may address for as long as the library keeps the array.</summary>
internal static class Pinned
{
    public static T[] Array<T>(int length) where T : unmanaged => GC.AllocateArray<T>(length, pinned: true);

    public static nint AddressOf<T>(T[] pinned) where T : unmanaged => Marshal.UnsafeAddrOfPinnedArrayElement(pinned, 0);

    /// <summary>The bytes, and a zero after them.</summary>
    public static byte[] Copy(ReadOnlySpan<byte> bytes)
    {
        byte[] copy = Array<byte>(bytes.Length + 1);
        bytes.CopyTo(copy);
        return copy;
    }

    public static byte[] Text(string text) => Copy(Encoding.UTF8.GetBytes(text));
}
