using System.Globalization;

namespace Brix;

/// <summary>
/// A touch device's way of entering one line of text: the keyboard holds the text until the user is done. Here the keys
/// are real ones; Return finishes and Escape cancels.
/// </summary>
public sealed class OnScreenKeyboard
{
    private OnScreenKeyboard(string text, KeyboardLayout layout, bool isSecure) =>
        (Text, Layout, IsSecure) = (text, layout, isSecure);

    /// <summary>The keyboard that is open, if any.</summary>
    public static OnScreenKeyboard? Current { get; private set; }

    public string Text { get; set; }

    public KeyboardLayout Layout { get; }

    /// <summary>Whether the text is a secret that must not be shown.</summary>
    public bool IsSecure { get; }

    public KeyboardStatus Status { get; private set; }

    /// <summary>Opens a keyboard; one that was open loses the focus.</summary>
    public static OnScreenKeyboard Open(string? text, KeyboardLayout layout = KeyboardLayout.Default, bool isSecure = false)
    {
        Current?.Hide();
        return Current = new OnScreenKeyboard(text ?? "", layout, isSecure);
    }

    public void Hide() => Close(KeyboardStatus.LostFocus);

    internal void TakeInput()
    {
        switch (Input.KeyEvent)
        {
            case { IsDown: true, Key: Key.Return or Key.KeypadEnter }:
                Close(KeyboardStatus.Done);
                break;
            case { IsDown: true, Key: Key.Escape }:
                Close(KeyboardStatus.Cancelled);
                break;
            case { IsDown: true, Key: Key.Backspace } when Text.Length > 0:
                Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
                break;
            case { IsDown: true } when Layout != KeyboardLayout.NumberPad || Input.TypedText.All(char.IsAsciiDigit):
                Text += Input.TypedText;
                break;
        }
    }

    private void Close(KeyboardStatus status)
    {
        if (Current == this)
            (Current, Status) = (null, status);
    }
}
