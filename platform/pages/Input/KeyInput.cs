/*
 * Queues the window's keys and texts as strokes and plays them in order on each update. A stroke
 * with a key is first raised as an event on the focused element, or on the body without one, and
 * acts on the page only when that raise returns true. Text without a key raises no key event and
 * goes straight to its action.
 */
using System.Text.Json.Nodes;
using AngleSharp.Dom;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>Turns keys and typed text into events, and into what they do to the focused control.</summary>
internal sealed class KeyInput(Page page)
{
    private const Modifier Shift = Modifier.LeftShift | Modifier.RightShift;

    // The host hands over a key and then its text. They wait for the update, so that the key's event can name the character.
    private readonly List<Stroke> _strokes = [];

    /// <summary>The page listens for keys, so it wants them even while no control has the focus.</summary>
    public bool HasListeners { get; set; }

    public void AddKey(EKeyCode key, Modifier modifiers, bool isDown) => _strokes.Add(new Stroke(key, modifiers, isDown));

    public void AddText(string text, bool replaces, bool blurs)
    {
        // Plain text joins the key press queued just before it, so a press of A followed by "a"
        // becomes one stroke. Text that replaces or blurs, or that follows a release or a press
        // that already has text, gets its own.
        if (!replaces && !blurs && _strokes is [.., { IsDown: true, Key: not null, Text: null } last])
            _strokes[^1] = last with { Text = text };
        else
            _strokes.Add(new Stroke(null, Modifier.None, IsDown: true, text, replaces, blurs));
    }

    public void Update()
    {
        // The count is taken once, so strokes that a listener causes to be queued wait for the
        // next update.
        for (int left = _strokes.Count; left > 0; left--)
        {
            Stroke stroke = _strokes[0];
            _strokes.RemoveAt(0);
            if (stroke.Key is null || Raise(stroke))
                Act(stroke);
        }
    }

    private bool Raise(Stroke stroke)
    {
        EKeyCode key = stroke.Key!.Value;
        var details = new JsonObject
        {
            ["key"] = stroke.Text ?? KeyNames.Of(key, (stroke.Modifiers & Shift) != 0),
            ["keyCode"] = (int)key,
            ["shiftKey"] = (stroke.Modifiers & Shift) != 0,
            ["ctrlKey"] = (stroke.Modifiers & (Modifier.LeftCtrl | Modifier.RightCtrl)) != 0,
            ["altKey"] = (stroke.Modifiers & (Modifier.LeftAlt | Modifier.RightAlt)) != 0,
        };
        return page.Events.Raise(page.Focus.Element ?? page.Document.Body, stroke.IsDown ? "keydown" : "keyup", details);
    }

    private void Act(Stroke stroke)
    {
        // Tab moves the focus even out of a text field. Enter clicks a button when pressed, Space
        // when released.
        if (stroke is { Key: EKeyCode.Tab, IsDown: true })
            page.Focus.Advance(backwards: (stroke.Modifiers & Shift) != 0);
        else if (page.Focus.Field is { } field && stroke.IsDown)
            Edit(field, stroke);
        else if (stroke is { Key: EKeyCode.Enter, IsDown: true } or { Key: EKeyCode.Space, IsDown: false })
            Click(page.Focus.Element);

        // Comes after the edit, because moving the focus away commits the field.
        if (stroke.Blurs)
            page.Focus.MoveTo(null);
    }

    private void Edit(TextField field, Stroke stroke)
    {
        if (stroke.Key == EKeyCode.Enter)
            page.Fields.Commit(field);
        else if (stroke.Text is { } text)
            page.Fields.Edit(field, stroke.Replaces ? edited => edited.ReplaceAll(text) : edited => edited.Type(text));
        else if (stroke.Key is { } key)
            page.Fields.Edit(field, edited => edited.Press(key));
    }

    private void Click(IElement? element)
    {
        if (element is not null && FormControls.IsButton(element))
            page.Events.Raise(element, "click", new() { ["button"] = 0 });
    }

    private readonly record struct Stroke(
        EKeyCode? Key, Modifier Modifiers, bool IsDown, string? Text = null, bool Replaces = false, bool Blurs = false);
}
