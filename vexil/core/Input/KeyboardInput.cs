using System.Buffers;
using System.Globalization;
using System.Text;
using Brix;

namespace com.vexil;

/// <summary>Sends keys and text to the current window, for as long as its page asks for text.</summary>
internal sealed partial class KeyboardInput : IVxEntity
{
    private bool _isActive;
    private OnScreenKeyboard? _keyboard;
    private string? _text;

    /// <summary>Keys such as Backspace and Return type control characters; those reach the page as key events only.</summary>
    public static bool InputValidate(string? s) => !string.IsNullOrEmpty(s) && IsLegalUnicode(s);

    public static bool IsLegalUnicode(string s)
    {
        for (ReadOnlySpan<char> rest = s; !rest.IsEmpty;)
        {
            if (Rune.DecodeFromUtf16(rest, out Rune rune, out int length) != OperationStatus.Done
                || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.OtherNotAssigned)
                return false;
            rest = rest[length..];
        }

        return true;
    }

    /// <summary>Answers false when text input is on already.</summary>
    public bool Activate(EKeyboardType type, nint defaultTextPtr, nint hintTextPtr)
    {
        if (_isActive)
            return false;

        _isActive = true;
        if (Application.Platform == PlatformKind.Mobile)
        {
            // What was sent for an earlier field says nothing about this one.
            _text = null;
            _keyboard = OnScreenKeyboard.Open(
                VxMisc.Ptr2Str(defaultTextPtr), VxMisc.ToUType(type), isSecure: type == EKeyboardType.em_Keyboard_Password);
        }
        else
        {
            Input.CompositionEnabled = true;
        }

        return true;
    }

    /// <summary>Answers false when text input is off already.</summary>
    public bool Deativate()
    {
        if (!_isActive)
            return false;

        if (_keyboard is null)
            Input.CompositionEnabled = false;
        _keyboard?.Hide();
        (_isActive, _keyboard) = (false, null);
        return true;
    }

    public void Update()
    {
        if (!_isActive || VxContext.GetCurrentWindow() is not { IsExists: true } window)
            return;

        if (_keyboard is not null)
            FollowOnScreenKeyboard(window, _keyboard);
        else
            SendKey(window, VxInputMgr.GetInstance().currentEvent);
    }

    private static void SendKey(VxWindow window, VxInputEvent e)
    {
        if (!e.isKey)
            return;

        if (e.keyCode != Key.None)
        {
            bool isDown = e.rawType == VxInputEvent.EventType.KeyDown;
            VxDlls.OnKeyEvent(window.GetPtr(), (int)TranslateKeyCode(e.keyCode), TranslateKeyModifiers(e.modifiers), isDown);
        }

        if (window.IsExists && InputValidate(e.text))
            SendText(window, e.text, isFinal: false, replaces: false);
    }

    private static void SendText(VxWindow window, string? text, bool isFinal, bool replaces)
    {
        EErrCode result = VxDlls.OnKeyBoardInput(window.GetPtr(), VxMisc.Str2Ptr(text), isFinal, isFinal, replaces);
        if (result != EErrCode.em_ec_ok)
            VxLogger.Warn(result.ToString(), isConsole: true);
    }

    private void FollowOnScreenKeyboard(VxWindow window, OnScreenKeyboard keyboard)
    {
        if (keyboard.Status == KeyboardStatus.Visible)
        {
            if (keyboard.Text != _text)
                SendText(window, _text = keyboard.Text, isFinal: false, replaces: true);
            return;
        }

        (_isActive, _keyboard) = (false, null);
        if (keyboard.Status == KeyboardStatus.Done)
            SendText(window, keyboard.Text, isFinal: true, replaces: false);
    }
}
