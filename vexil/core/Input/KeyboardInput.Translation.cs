using Brix;

namespace com.vexil;

internal sealed partial class KeyboardInput
{
    /// <summary>The library has no code for any other key.</summary>
    public static EKeyCode TranslateKeyCode(Key key) => key switch
    {
        >= Key.A and <= Key.Z => EKeyCode.KeyA + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => EKeyCode.Key0 + (key - Key.Digit0),
        >= Key.Keypad0 and <= Key.Keypad9 => EKeyCode.PadNum0 + (key - Key.Keypad0),
        >= Key.F1 and <= Key.F15 => EKeyCode.F1 + (key - Key.F1),
        Key.Backspace => EKeyCode.Backspace,
        Key.Tab => EKeyCode.Tab,
        Key.Return => EKeyCode.Enter,
        Key.Pause => EKeyCode.Pause,
        Key.CapsLock => EKeyCode.CapsLock,
        Key.Escape => EKeyCode.Esc,
        Key.Space => EKeyCode.Space,
        Key.PageUp => EKeyCode.PageUp,
        Key.PageDown => EKeyCode.PageDown,
        Key.End => EKeyCode.End,
        Key.Home => EKeyCode.Home,
        Key.LeftArrow => EKeyCode.Left,
        Key.UpArrow => EKeyCode.Up,
        Key.RightArrow => EKeyCode.Right,
        Key.DownArrow => EKeyCode.Down,
        Key.Print => EKeyCode.PrintScreen,
        Key.Insert => EKeyCode.Insert,
        Key.Delete => EKeyCode.Delete,
        Key.LeftWindows or Key.LeftCommand => EKeyCode.CommandKeyLeft,
        Key.RightWindows or Key.RightCommand => EKeyCode.CommandKeyRight,
        Key.Menu => EKeyCode.MenuKeyRight,
        Key.KeypadMultiply => EKeyCode.PadMultiply,
        Key.KeypadPlus => EKeyCode.PadPlus,
        Key.KeypadMinus => EKeyCode.PadMinus,
        Key.KeypadPeriod => EKeyCode.PadDecimal,
        Key.KeypadDivide => EKeyCode.PadDivide,
        Key.KeypadEnter => EKeyCode.PadEnter,
        Key.KeypadEquals => EKeyCode.PadEquals,
        Key.Clear => EKeyCode.PadClear,
        Key.NumLock => EKeyCode.NumLock,
        Key.ScrollLock => EKeyCode.ScrollLock,
        Key.LeftShift => EKeyCode.Shift,
        Key.RightShift => EKeyCode.RightShift,
        Key.LeftControl => EKeyCode.Ctrl,
        Key.RightControl => EKeyCode.RightCtrl,
        Key.LeftAlt => EKeyCode.Alt,
        Key.RightAlt => EKeyCode.RightAlt,
        Key.Semicolon or Key.Colon => EKeyCode.Semicolon,
        Key.EqualsSign or Key.Plus => EKeyCode.EqualSign,
        Key.Comma or Key.LessThan => EKeyCode.Comma,
        Key.Minus or Key.Underscore => EKeyCode.Dash,
        Key.Period or Key.GreaterThan => EKeyCode.Period,
        Key.Slash or Key.QuestionMark => EKeyCode.ForwardSlash,
        Key.BackQuote or Key.Tilde => EKeyCode.GraveAccent,
        Key.LeftBracket or Key.LeftBrace => EKeyCode.OpenBracket,
        Key.Backslash or Key.VerticalBar => EKeyCode.Backslash,
        Key.RightBracket or Key.RightBrace => EKeyCode.CloseBracket,
        Key.Apostrophe or Key.DoubleQuote => EKeyCode.SingleQuote,
        _ => EKeyCode.None,
    };

    /// <summary>The engine does not tell left from right, so both bits of a pair are set.</summary>
    public static byte TranslateKeyModifiers(KeyModifiers held)
    {
        return (byte)(When(KeyModifiers.Alt, Modifier.LeftAlt | Modifier.RightAlt)
            | When(KeyModifiers.Control, Modifier.LeftCtrl | Modifier.RightCtrl)
            | When(KeyModifiers.Shift, Modifier.LeftShift | Modifier.RightShift)
            | When(KeyModifiers.Function, Modifier.LeftMeta | Modifier.RightMeta));

        Modifier When(KeyModifiers flag, Modifier bits) => held.HasFlag(flag) ? bits : Modifier.None;
    }
}
