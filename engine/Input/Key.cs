/*
 * Identifies the key that a KeyEvent carries and that OnScreenKeyboard matches to finish, cancel,
 * delete or type.
 */
namespace Brix;

/// <summary>A key, named by what the keyboard's layout prints on it.</summary>
public enum Key
{
    /// <summary>
    /// The zero value, so a default KeyEvent names no key.
    /// </summary>
    None,

    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, F13, F14, F15, F16,

    Backspace, Tab, Return, Pause, Escape, Space, Print, Insert, Delete, Menu, Clear,
    PageUp, PageDown, End, Home, LeftArrow, UpArrow, RightArrow, DownArrow,

    CapsLock, NumLock, ScrollLock,
    /// <summary>
    /// Left and right keys are told apart here, while KeyModifiers has one flag for both sides.
    /// </summary>
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftCommand, RightCommand, LeftWindows, RightWindows,

    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadMultiply, KeypadPlus, KeypadMinus, KeypadPeriod, KeypadDivide, KeypadEnter, KeypadEquals,

    /// <summary>
    /// Characters that may share one physical key have separate members, such as Semicolon and
    /// Colon.
    /// </summary>
    Semicolon, Colon, EqualsSign, Plus, Comma, LessThan, Minus, Underscore, Period, GreaterThan, Slash, QuestionMark,
    BackQuote, Tilde, LeftBracket, LeftBrace, Backslash, VerticalBar, RightBracket, RightBrace, Apostrophe, DoubleQuote,
}
