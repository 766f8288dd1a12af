namespace com.vexil;

/// <summary>Opens a container that cuts its children to a rectangle.</summary>
public record struct PushClipBuffer
{
    public uint id;
    public NativeMatrix localMat;
    public NativeMatrix globalMat;
    public NativeMatrix globalIvMat;
    public NativeRect rect;

    public override readonly int GetHashCode() => VxHash.Get(id, localMat, globalMat, globalIvMat, rect);

    public override readonly string ToString() =>
        $"Id: {id}, LocalMat: {localMat}, GlobalMat: {globalMat}, GlobalIvMat: {globalIvMat}, Rect: {rect}";
}
