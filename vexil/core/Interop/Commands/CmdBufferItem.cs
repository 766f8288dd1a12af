namespace com.vexil;

/// <summary>One command: its kind and the address of its record.</summary>
public record struct CmdBufferItem(CmdBufferType type, nint buffer)
{
    public CmdBufferType type = type;
    public nint buffer = buffer;

    public override readonly int GetHashCode() => VxHash.Get(type, buffer);

    public override readonly string ToString() => $"Type: {type}, Buffer: {buffer}";
}
