using System.Text;

namespace com.vexil;

/// <summary>UTF-8 text of <see cref="size"/> bytes, with no terminator promised, and the library's hash of it.</summary>
public record struct NativeString(nint ptr, int size, int hashCode)
{
    public nint ptr = ptr;
    public int size = size;
    public int hashCode = hashCode;

    public readonly unsafe ReadOnlySpan<byte> AsSpan() => ptr == 0 || size <= 0 ? default : new((void*)ptr, size);

    public readonly string Decode() => Encoding.UTF8.GetString(AsSpan());

    public override readonly int GetHashCode() => hashCode;

    public override readonly string ToString() => $"Ptr: {Decode()}, Size: {size}, HashCode: {hashCode}";
}
