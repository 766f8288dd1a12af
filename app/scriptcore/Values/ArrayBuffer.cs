using System.Runtime.InteropServices;

namespace Ivesta;

/// <summary>A block of bytes that crosses to and from scripts as a copy.</summary>
public sealed class ArrayBuffer
{
    public byte[]? Bytes;

    /// <summary>How many bytes, from the start, are meant.</summary>
    public int Count;

    public ArrayBuffer(byte[]? bytes) => (Bytes, Count) = (bytes, bytes?.Length ?? 0);

    /// <summary>A count that is not above zero, or not within the array, means all of it.</summary>
    public ArrayBuffer(byte[]? bytes, int count) : this(bytes)
    {
        if (count > 0 && count < Count)
            Count = count;
    }

    public ArrayBuffer(nint pointer, int length)
    {
        if (pointer == 0)
            return;

        (Bytes, Count) = (new byte[length], length);
        Marshal.Copy(pointer, Bytes, 0, length);
    }

    // Anyone may have changed the count, and the library reads as many bytes as it is told.
    internal static int CountToSend(ArrayBuffer? buffer) =>
        buffer?.Bytes is { } bytes ? Math.Clamp(buffer.Count, 0, bytes.Length) : 0;
}
