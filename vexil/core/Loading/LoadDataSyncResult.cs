namespace com.vexil;

/// <summary>The bytes of a synchronous load: native ones that stay their producer's, or managed ones.</summary>
public sealed class LoadDataSyncResult
{
    public NativeBuffer nativeBuffer;
    public byte[]? managedBuffer;

    public static LoadDataSyncResult FromNative(nint ptr, int size) => new() { nativeBuffer = new(ptr, size) };

    public static LoadDataSyncResult FromManaged(byte[] bytes) => new() { managedBuffer = bytes };
}
