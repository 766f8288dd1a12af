/*
 * Names a key by the first arm that matches, turning a key's distance from the start of its range
 * into a character, so the order of the enum's members matters. Shift changes only letters: KeyC
 * gives "c" or "C", while Key2 gives "2" either way. Keys without an arm go by their enum name.
 */
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>What a key event calls a key that typed no text.</summary>
internal static class KeyNames
{
    public static string Of(EKeyCode key, bool isShifted) => key switch
    {
        >= EKeyCode.KeyA and <= EKeyCode.KeyZ => $"{(char)((isShifted ? 'A' : 'a') + (key - EKeyCode.KeyA))}",
        >= EKeyCode.Key0 and <= EKeyCode.Key9 => $"{key - EKeyCode.Key0}",
        >= EKeyCode.PadNum0 and <= EKeyCode.PadNum9 => $"{key - EKeyCode.PadNum0}",
        >= EKeyCode.Left and <= EKeyCode.Down => $"Arrow{key}",
        >= EKeyCode.Semicolon and <= EKeyCode.GraveAccent => $"{";=,-./`"[key - EKeyCode.Semicolon]}",
        >= EKeyCode.OpenBracket and <= EKeyCode.SingleQuote => $"{@"[\]'"[key - EKeyCode.OpenBracket]}",
        EKeyCode.Space => " ",
        EKeyCode.Enter => "Enter",
        EKeyCode.Esc => "Escape",
        EKeyCode.Shift or EKeyCode.RightShift => "Shift",
        EKeyCode.Ctrl or EKeyCode.RightCtrl => "Control",
        EKeyCode.Alt or EKeyCode.RightAlt => "Alt",
        EKeyCode.None => "Unidentified",
        _ => key.ToString(),
    };
}
