/*
 * Keeps a value in a class instance, so that a Set through one reference shows through the others.
 */
namespace com.vexil;

/// <summary>One value that several holders share.</summary>
internal sealed class VxRef<T>
{
    private T? _val;

    public VxRef()
    {
    }

    public VxRef(T value) => _val = value;

    public static implicit operator T?(VxRef<T> holder) => holder._val;

    public T? Get() => _val;

    public void Set(T value) => _val = value;
}
