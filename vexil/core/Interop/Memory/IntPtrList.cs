namespace com.vexil;

/// <summary>An array of addresses and its length.</summary>
public record struct IntPtrList(nint ptr, int size)
{
    public nint ptr = ptr;
    public int size = size;

    public override readonly int GetHashCode() => VxHash.Get(ptr, size);

    public override readonly string ToString() => $"Ptr: {ptr}, Size: {size}";
}
