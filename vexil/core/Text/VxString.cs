namespace com.vexil;

/// <summary>A native string that is decoded on first use.</summary>
internal sealed class VxString(NativeString native)
{
    private readonly NativeString _native = native;
    private bool _isDecoded;
    private string _str = "";

    /// <summary>Reads the text for its size, since the library promises no terminator.</summary>
    public string GetString()
    {
        if (!_isDecoded)
            (_str, _isDecoded) = (_native.Decode(), true);
        return _str;
    }

    public override string ToString() => GetString();

    public override int GetHashCode() => _native.hashCode;
}
