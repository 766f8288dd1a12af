namespace com.vexil;

/// <summary>Closes a group.</summary>
public record struct PopGroupBuffer
{
    public byte flags;
}
