/*
 * Tells how an OnScreenKeyboard stands: Visible, the zero value, until closing sets another.
 */
namespace Brix;

public enum KeyboardStatus
{
    Visible,
    Done,
    Cancelled,
    LostFocus,
}
