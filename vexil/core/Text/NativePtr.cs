using System.Runtime.InteropServices;

namespace com.vexil;

/// <summary>Owns one block of unmanaged memory, and frees it once.</summary>
internal sealed class NativePtr : VxHandler
{
    /// <summary>Stands for no text.</summary>
    public static readonly NativePtr Zero = new();

    private readonly nint _value;

    public NativePtr() => _disposed = true;

    /// <summary>Takes over a block. The context keeps the owner alive at least until the next frame.</summary>
    public NativePtr(nint address)
    {
        _value = address;
        VxContext.KeepObject(this);
    }

    public nint Value => _value;

    /// <summary>A fresh id on every read.</summary>
    public int Id => VxContext.NewId();

    public static implicit operator nint(NativePtr owner) => owner._value;

    public static NativePtr Alloc(int size) => new(Marshal.AllocHGlobal(size));

    public override string ToString() => _value.ToString();

    protected override void Dispose(bool disposing)
    {
        if (!Interlocked.Exchange(ref _disposed, true))
            Marshal.FreeHGlobal(_value);
    }
}
