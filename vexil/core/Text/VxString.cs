namespace com.vexil;

/// <summary>A native string that is decoded on first use.</summary>
internal sealed class VxString(NativeString native)
{
    private readonly NativeString _native = native;
    private string? _str;

    public string GetString() => _str ??= _native.Decode();

    public override string ToString() => GetString();

    public override int GetHashCode() => _native.hashCode;
}
