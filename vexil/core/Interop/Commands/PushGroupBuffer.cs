namespace com.vexil;

/// <summary>Opens a group or a render layer.</summary>
public record struct PushGroupBuffer
{
    public uint id;
    public NativeMatrix localMat;
    public NativeMatrix globalMat;
    public NativeMatrix globalIvMat;
    public NativeSize size;

    public override readonly int GetHashCode() => VxHash.Get(id, localMat, globalMat, globalIvMat, size);

    public override readonly string ToString() =>
        $"Id: {id}, LocalMat: {localMat}, GlobalMat: {globalMat}, GlobalIvMat: {globalIvMat}, Size:{size}";
}
