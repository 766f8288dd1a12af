using System.Globalization;
using System.Text;
using AngleSharp.Dom;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>The text and the caret of a one-line field. Its value is its attribute's until the user or a script changes it.</summary>
internal sealed class TextField(IElement element)
{
    public const float CaretWidth = 1;

    private string? _value;
    private string? _beforeEditing;
    private int _caret = int.MaxValue;
    private float _scrolled;

    public IElement Element => element;

    public string Value => _value ?? OneLine(element.GetAttribute("value") ?? "");

    /// <summary>Half a number, such as a lone minus sign, reads as nothing.</summary>
    public string ScriptValue =>
        Keyboard != EKeyboardType.em_Keyboard_Number || double.TryParse(Value, NumberStyles.Float, CultureInfo.InvariantCulture, out _)
            ? Value
            : "";

    public string Shown => Masked(Value);

    public string Placeholder => OneLine(element.GetAttribute("placeholder") ?? "");

    public EKeyboardType Keyboard => element.GetAttribute("type") switch
    {
        var type when "number".Equals(type, StringComparison.OrdinalIgnoreCase) => EKeyboardType.em_Keyboard_Number,
        var type when "password".Equals(type, StringComparison.OrdinalIgnoreCase) => EKeyboardType.em_Keyboard_Password,
        _ => EKeyboardType.em_Keyboard_Default,
    };

    private int Caret => Math.Min(_caret, Value.Length);

    // The caret steps over a whole character, also one of two halves.
    private int BeforeCaret => Caret - (Caret > 1 && char.IsLowSurrogate(Value[Caret - 1]) ? 2 : Math.Min(Caret, 1));

    private int AfterCaret => Math.Min(Value.Length, Caret + (Caret < Value.Length && char.IsHighSurrogate(Value[Caret]) ? 2 : 1));

    public void Reset(string value) => (_value, _beforeEditing, _caret) = (OneLine(value), null, int.MaxValue);

    public void Type(string text) => Replace(Caret, Caret, text);

    public void ReplaceAll(string text) => Replace(0, Value.Length, text);

    public void Press(EKeyCode key)
    {
        switch (key)
        {
            case EKeyCode.Backspace: Replace(BeforeCaret, Caret, ""); break;
            case EKeyCode.Delete: Replace(Caret, AfterCaret, ""); break;
            case EKeyCode.Left: _caret = BeforeCaret; break;
            case EKeyCode.Right: _caret = AfterCaret; break;
            case EKeyCode.Home: _caret = 0; break;
            case EKeyCode.End: _caret = Value.Length; break;
        }
    }

    /// <summary>Whether the user has changed the text since this was last asked.</summary>
    public bool TakeChange()
    {
        bool hasChanged = _beforeEditing is not null && _beforeEditing != Value;
        _beforeEditing = null;
        return hasChanged;
    }

    /// <summary>Where a text starts in the field's box, in page coordinates.</summary>
    public float LeftOf(string text, Box box)
    {
        float room = Math.Max(0, box.ContentBox.Width - CaretWidth - box.Font.Measure(text));
        return box.ContentBox.X - _scrolled + box.Style.TextAlign switch { TextAlign.Center => room / 2, TextAlign.Right => room, _ => 0 };
    }

    public float CaretX(Box box) => LeftOf(Shown, box) + box.Font.Measure(Masked(Value[..Caret]));

    public void PutCaretNear(float x, Box box)
    {
        float left = LeftOf(Shown, box);
        _caret = 0;
        foreach (Rune character in Value.EnumerateRunes())
        {
            float width = box.Font.Measure(Masked(character.ToString()));
            if (left + width / 2 > x)
                break;
            (left, _caret) = (left + width, _caret + character.Utf16SequenceLength);
        }
    }

    public void ShowStart() => _scrolled = 0;

    public void BringCaretIntoView(Box box)
    {
        float room = Math.Max(0, box.ContentBox.Width - CaretWidth);
        float caret = box.Font.Measure(Masked(Value[..Caret]));
        _scrolled = Math.Max(0, Math.Min(Math.Clamp(_scrolled, caret - room, caret), box.Font.Measure(Shown) - room));
    }

    private void Replace(int start, int end, string typed)
    {
        if (element.HasAttribute("readonly"))
            return;

        int limit = int.TryParse(element.GetAttribute("maxlength"), out int most) && most >= 0 ? most : int.MaxValue;
        bool isNumber = Keyboard == EKeyboardType.em_Keyboard_Number;
        var text = new StringBuilder(Value[..start]);
        foreach (Rune character in OneLine(typed).EnumerateRunes())
        {
            bool fits = text.Length + character.Utf16SequenceLength + Value.Length - end <= limit;
            if (fits && (!isNumber || character.Value is (>= '0' and <= '9') or '.' or '-'))
                text.Append(character.ToString());
        }

        _beforeEditing ??= Value;
        (_caret, _value) = (text.Length, text + Value[end..]);
    }

    private string Masked(string text) =>
        Keyboard == EKeyboardType.em_Keyboard_Password ? new string('•', text.EnumerateRunes().Count()) : text;

    private static string OneLine(string text) => text.ReplaceLineEndings("");
}
