/*
 * Assigns a number to each keyboard, media and gamepad key, restarting a run explicitly wherever
 * the numbers jump.
 */
namespace com.vexil;

/// <summary>The key codes of key events. Each line is a run that counts up from its first value.</summary>
public enum EKeyCode
{
    None = 0, Backspace = 8, Tab = 9, Enter = 13, Pause = 19, CapsLock = 20, Esc = 27,
    /// <summary>
    /// Inserting a name inside a run shifts those after it; here PageUp is 33 and Down is 40.
    /// </summary>
    Space = 32, PageUp, PageDown, End, Home, Left, Up, Right, Down,
    PrintScreen = 44, Insert, Delete,
    Key0 = 48, Key1, Key2, Key3, Key4, Key5, Key6, Key7, Key8, Key9,
    KeyA = 65, KeyB, KeyC, KeyD, KeyE, KeyF, KeyG, KeyH, KeyI, KeyJ, KeyK, KeyL, KeyM,
    KeyN = 78, KeyO, KeyP, KeyQ, KeyR, KeyS, KeyT, KeyU, KeyV, KeyW, KeyX, KeyY, KeyZ,
    CommandKeyLeft = 91, CommandKeyRight, MenuKeyRight,
    PadNum0 = 96, PadNum1, PadNum2, PadNum3, PadNum4, PadNum5, PadNum6, PadNum7, PadNum8, PadNum9,
    /// <summary>
    /// PadEnter equals Enter, 13, so code cannot tell them apart by value. PadMinus needs its
    /// explicit 109, as counting on from PadEnter would give 14, not a pad code.
    /// </summary>
    PadMultiply = 106, PadPlus = 107, PadEnter = Enter, PadMinus = 109, PadDecimal, PadDivide,
    F1 = 112, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, F13, F14, F15, F16, F17, F18, F19, F20,
    PadClear = 136, PadEquals,
    NumLock = 144, ScrollLock,
    Shift = 160, RightShift, Ctrl, RightCtrl, Alt, RightAlt,
    /// <summary>
    /// PlayPause lands on 179, and Mute skips 180.
    /// </summary>
    VolumeDown = 174, VolumeUp, Next, Previous, Stop, PlayPause, Mute = 181,
    Semicolon = 186, EqualSign, Comma, Dash, Period, ForwardSlash, GraveAccent, Function = 195,
    GamepadA = 201, GamepadB, GamepadX, GamepadY, GamepadThumbL, GamepadThumbR, GamepadShoulderL, GamepadShoulderR,
    GamepadUp = 209, GamepadDown, GamepadLeft, GamepadRight, GamepadBack, GamepadStart, GamepadGuide,
    OpenBracket = 219, Backslash, CloseBracket, SingleQuote,
}
