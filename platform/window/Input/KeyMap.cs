/*
 * Translates SDL's key codes and modifier bits into the engine's, without keeping any state.
 * InputEvents first finds the key with KeyOf and then hands it to ModifiersOf, because one
 * modifier depends on which key was pressed and not on what is held.
 */
using Brix;
using SDL;
using static SDL.SDL_Keycode;

namespace Tava.Platform.Window;

/// <summary>The engine's names for SDL's keys and modifiers.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Runs of keys are mapped by distance: SDLK_C is 2 after SDLK_A, so it becomes Key.A + 2. This
    /// needs the engine's members to be consecutive and in SDL's order within each run. SDL numbers
    /// F13 apart from F12 and puts the keypad's 0 after its 9, so these cannot join the
    /// neighbouring runs. Codes follow the keyboard layout, which is why shifted characters such as
    /// the colon have entries of their own. Both menu codes give the same key, and an unlisted code
    /// gives Key.None.
    /// </summary>
    public static Key KeyOf(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        >= SDLK_F13 and <= SDLK_F16 => Key.F13 + (int)(code - SDLK_F13),
        >= SDLK_KP_1 and <= SDLK_KP_9 => Key.Keypad1 + (int)(code - SDLK_KP_1),
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_TAB => Key.Tab,
        SDLK_RETURN => Key.Return,
        SDLK_PAUSE => Key.Pause,
        SDLK_ESCAPE => Key.Escape,
        SDLK_SPACE => Key.Space,
        SDLK_PRINTSCREEN => Key.Print,
        SDLK_INSERT => Key.Insert,
        SDLK_DELETE => Key.Delete,
        SDLK_APPLICATION => Key.Menu,
        SDLK_MENU => Key.Menu,
        SDLK_CLEAR => Key.Clear,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_END => Key.End,
        SDLK_HOME => Key.Home,
        SDLK_LEFT => Key.LeftArrow,
        SDLK_UP => Key.UpArrow,
        SDLK_RIGHT => Key.RightArrow,
        SDLK_DOWN => Key.DownArrow,
        SDLK_CAPSLOCK => Key.CapsLock,
        SDLK_NUMLOCKCLEAR => Key.NumLock,
        SDLK_SCROLLLOCK => Key.ScrollLock,
        SDLK_LSHIFT => Key.LeftShift,
        SDLK_RSHIFT => Key.RightShift,
        SDLK_LCTRL => Key.LeftControl,
        SDLK_RCTRL => Key.RightControl,
        SDLK_LALT => Key.LeftAlt,
        SDLK_RALT => Key.RightAlt,
        SDLK_LMETA => Key.LeftCommand,
        SDLK_RMETA => Key.RightCommand,
        SDLK_LGUI => Key.LeftWindows,
        SDLK_RGUI => Key.RightWindows,
        SDLK_KP_0 => Key.Keypad0,
        SDLK_KP_MULTIPLY => Key.KeypadMultiply,
        SDLK_KP_PLUS => Key.KeypadPlus,
        SDLK_KP_MINUS => Key.KeypadMinus,
        SDLK_KP_PERIOD => Key.KeypadPeriod,
        SDLK_KP_DIVIDE => Key.KeypadDivide,
        SDLK_KP_ENTER => Key.KeypadEnter,
        SDLK_KP_EQUALS => Key.KeypadEquals,
        SDLK_SEMICOLON => Key.Semicolon,
        SDLK_COLON => Key.Colon,
        SDLK_EQUALS => Key.EqualsSign,
        SDLK_PLUS => Key.Plus,
        SDLK_COMMA => Key.Comma,
        SDLK_LESS => Key.LessThan,
        SDLK_MINUS => Key.Minus,
        SDLK_UNDERSCORE => Key.Underscore,
        SDLK_PERIOD => Key.Period,
        SDLK_GREATER => Key.GreaterThan,
        SDLK_SLASH => Key.Slash,
        SDLK_QUESTION => Key.QuestionMark,
        SDLK_GRAVE => Key.BackQuote,
        SDLK_TILDE => Key.Tilde,
        SDLK_LEFTBRACKET => Key.LeftBracket,
        SDLK_LEFTBRACE => Key.LeftBrace,
        SDLK_BACKSLASH => Key.Backslash,
        SDLK_PIPE => Key.VerticalBar,
        SDLK_RIGHTBRACKET => Key.RightBracket,
        SDLK_RIGHTBRACE => Key.RightBrace,
        SDLK_APOSTROPHE => Key.Apostrophe,
        SDLK_DBLAPOSTROPHE => Key.DoubleQuote,
        _ => Key.None,
    };

    /// <summary>
    /// Several modifiers combine into one value: Shift and Control held over Keypad5 give Shift,
    /// Control and Numeric. Numeric says only that the key lies on the keypad, whatever Num Lock
    /// is. The test is a range, so the engine's keypad members must stay together, from Keypad0 to
    /// KeypadEquals. The GUI keys count as Command here, although KeyOf calls those same keys
    /// LeftWindows and RightWindows.
    /// </summary>
    public static KeyModifiers ModifiersOf(SDL_Keymod held, Key key)
    {
        return If(SDL_Keymod.SDL_KMOD_SHIFT, KeyModifiers.Shift)
            | If(SDL_Keymod.SDL_KMOD_CTRL, KeyModifiers.Control)
            | If(SDL_Keymod.SDL_KMOD_ALT, KeyModifiers.Alt)
            | If(SDL_Keymod.SDL_KMOD_GUI, KeyModifiers.Command)
            | If(SDL_Keymod.SDL_KMOD_CAPS, KeyModifiers.CapsLock)
            | (key is >= Key.Keypad0 and <= Key.KeypadEquals ? KeyModifiers.Numeric : KeyModifiers.None);

        // SDL's combined masks hold the left and the right bit, so either side is enough.
        KeyModifiers If(SDL_Keymod either, KeyModifiers modifier) => (held & either) != 0 ? modifier : KeyModifiers.None;
    }
}
