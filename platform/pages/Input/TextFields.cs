using System.Runtime.CompilerServices;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>The text fields of a page, and the events that editing them raises.</summary>
internal sealed class TextFields(Page page)
{
    private readonly ConditionalWeakTable<IElement, TextField> _fields = [];

    public TextField this[IElement element] => _fields.GetValue(element, input => new TextField(input));

    public static bool IsField(IElement element) => element.LocalName == "input" && !FormControls.IsButton(element);

    public string ValueOf(IElement input) => IsField(input) ? this[input].ScriptValue : input.GetAttribute("value") ?? "";

    /// <summary>For scripts, whose changes raise no events.</summary>
    public void SetValue(IElement input, string value)
    {
        if (IsField(input))
        {
            this[input].Reset(value);
            page.View.InvalidatePaint();
        }
        else
        {
            input.SetAttribute("value", value);
            page.DocumentChanged();
        }
    }

    /// <summary>For the user.</summary>
    public void Edit(TextField field, Action<TextField> edit)
    {
        string before = field.Value;
        edit(field);
        page.Focus.RestartCaret();
        if (field.Value != before)
            page.Events.Raise(field.Element, "input");
    }

    /// <summary>The user is done with the field, for now.</summary>
    public void Commit(TextField field)
    {
        if (field.TakeChange())
            page.Events.Raise(field.Element, "change");
    }
}
