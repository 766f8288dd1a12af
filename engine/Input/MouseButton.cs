/*
 * Tells mouse buttons apart; Left is zero, so a default value means Left.
 */
namespace Brix;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
