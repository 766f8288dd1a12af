/*
 * Pairs an address with a byte count; its text form decodes those bytes, so the memory must still
 * be readable.
 */
namespace com.vexil;

/// <summary>A range of bytes in native memory.</summary>
public record struct NativeBuffer(nint ptr, int size)
{
    public nint ptr = ptr;
    public int size = size;

    public readonly bool IsValid => ptr != 0;

    public override readonly int GetHashCode() => VxHash.Get(ptr, size);

    public override readonly string ToString() => $"Ptr: {new NativeString(ptr, size, 0).Decode()}, Size: {size}";
}
