/*
 * WebSocket.ReadyState derives these from its platform socket; no socket means Closed.
 */
namespace TavaFramework;

public enum WebSocketState : ushort
{
    Connecting,
    Open,
    Closing,
    Closed,
}
