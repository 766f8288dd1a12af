namespace com.vexil;

/// <summary>
/// The commands of one paint: an array of <see cref="size"/> pointers, each to a <see cref="CmdBufferItem"/>.
/// </summary>
public record struct CmdBufferList(nint ptr, int size)
{
    public nint ptr = ptr;
    public int size = size;

    public override readonly int GetHashCode() => VxHash.Get(ptr, size);

    public override readonly string ToString() => $"Ptr: {ptr}, Size: {size}";
}
