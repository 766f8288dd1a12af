/*
 * Checks the names that KeyNames.Of gives for key codes, with and without Shift, by comparing them
 * with the names that browsers put in a key event.
 */
using com.vexil;
using Tava.Platform.Pages;

namespace Tava.Tests.Pages;

public sealed class KeyNamesTests
{
    /// <summary>
    /// Shift turns a letter into its capital but leaves the digit 9 as it is. Keys of the number
    /// pad are named by their digit, and the left and right Control or Alt share one name, so a
    /// page cannot tell them apart by it. A code that stands for no key gives "Unidentified" rather
    /// than an empty name.
    /// </summary>
    [Theory]
    [InlineData(EKeyCode.KeyA, false, "a")]
    [InlineData(EKeyCode.KeyZ, true, "Z")]
    [InlineData(EKeyCode.Key0, false, "0")]
    [InlineData(EKeyCode.Key9, true, "9")]
    [InlineData(EKeyCode.PadNum0, false, "0")]
    [InlineData(EKeyCode.PadNum7, false, "7")]
    [InlineData(EKeyCode.Left, false, "ArrowLeft")]
    [InlineData(EKeyCode.Up, false, "ArrowUp")]
    [InlineData(EKeyCode.Right, false, "ArrowRight")]
    [InlineData(EKeyCode.Down, false, "ArrowDown")]
    [InlineData(EKeyCode.Semicolon, false, ";")]
    [InlineData(EKeyCode.Dash, false, "-")]
    [InlineData(EKeyCode.GraveAccent, false, "`")]
    [InlineData(EKeyCode.OpenBracket, false, "[")]
    [InlineData(EKeyCode.Backslash, false, "\\")]
    [InlineData(EKeyCode.SingleQuote, false, "'")]
    [InlineData(EKeyCode.Space, false, " ")]
    [InlineData(EKeyCode.Enter, false, "Enter")]
    [InlineData(EKeyCode.Esc, false, "Escape")]
    [InlineData(EKeyCode.RightShift, true, "Shift")]
    [InlineData(EKeyCode.Ctrl, false, "Control")]
    [InlineData(EKeyCode.RightCtrl, false, "Control")]
    [InlineData(EKeyCode.Alt, false, "Alt")]
    [InlineData(EKeyCode.RightAlt, false, "Alt")]
    [InlineData(EKeyCode.None, false, "Unidentified")]
    [InlineData(EKeyCode.Backspace, false, "Backspace")]
    [InlineData(EKeyCode.F5, false, "F5")]
    public void A_key_that_types_no_text_is_named_as_a_browser_names_it(EKeyCode key, bool isShifted, string name) =>
        Assert.Equal(name, KeyNames.Of(key, isShifted));
}
