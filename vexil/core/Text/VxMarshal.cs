using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace com.vexil;

/// <summary>Moves texts and records between managed and native memory. Texts are zero-terminated UTF-8.</summary>
internal static unsafe class VxMarshal
{
    /// <summary>A native copy of the text; <see cref="NativePtr.Zero"/> for a null or empty one.</summary>
    public static NativePtr ToPtr(string? s)
    {
        if (string.IsNullOrEmpty(s))
            return NativePtr.Zero;

        try
        {
            int length = Encoding.UTF8.GetByteCount(s);
            NativePtr copy = NativePtr.Alloc(length + 1);
            var bytes = new Span<byte>((void*)copy.Value, length + 1);
            bytes[Encoding.UTF8.GetBytes(s, bytes)] = 0;
            return copy;
        }
        catch (Exception failure) when (failure is OutOfMemoryException or ArgumentException)
        {
            VxLogger.Error(failure.ToString(), isConsole: true);
            return NativePtr.Zero;
        }
    }

    /// <summary>The text at an address; empty for address 0. Any thread may call.</summary>
    public static string GetString(nint address)
    {
        try
        {
            return Marshal.PtrToStringUTF8(address) ?? "";
        }
        catch (Exception failure) when (failure is OutOfMemoryException or ArgumentException)
        {
            VxLogger.Error(failure.ToString(), isConsole: true);
            return "";
        }
    }

    /// <summary>The record's native size, worked out once for each record type.</summary>
    public static int SizeOf<T>() where T : unmanaged => Helper<T>.size;

    public static T ToStructure<T>(nint address) where T : unmanaged => Unsafe.ReadUnaligned<T>((void*)address);

    private static class Helper<T>
        where T : unmanaged
    {
        public static readonly int size = sizeof(T);
    }
}
