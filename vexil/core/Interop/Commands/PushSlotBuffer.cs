namespace com.vexil;

/// <summary>Opens a slot, which shows the host's own content inside the page.</summary>
public record struct PushSlotBuffer
{
    public uint id;
    public int handle;
    public NativeMatrix mat;
    public NativeRect rect;

    public override readonly int GetHashCode() => VxHash.Get(id, handle, mat, rect);

    public override readonly string ToString() => $"Id: {id}, Handle: {handle}, Mat: {mat}, Rect: {rect}";
}
