namespace TavaFramework;

/// <summary>The kind of a WebSocket frame, by its number in RFC 6455.</summary>
public enum Opcode : byte
{
    Text = 1,
    Binary = 2,
    Close = 8,
}
