namespace com.vexil;

/// <summary>Closes a clip.</summary>
public record struct PopClipBuffer
{
    public byte flags;
}
