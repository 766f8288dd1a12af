/*
 * Applies a frame's keyboard input to the field being edited. ReadKeyboard, reached through
 * OnUpdateSelected, takes at most one key event, offers it to TryCommand unless text is being
 * composed, and otherwise inserts what was typed. Both paths alter the shared editor directly, so
 * FinishChange has to follow to redraw and raise ValueChanged.
 */
namespace Brix.UI;

public partial class InputField
{
    private void ReadKeyboard()
    {
        // While something is being composed, the keys belong to the input method, also the one that finishes it.
        var isComposing = composition.Length > 0 || Input.CompositionText.Length > 0;
        var isPressed = EventSystem.TryPopKeyEvent(out var key) && key.IsDown;
        if (!Change(ref composition, Input.CompositionText) && !isPressed)
            return;

        var before = Content;
        // Return and Control chords can type control characters alone, which must not replace the
        // selection.
        if (isPressed && (isComposing || !TryCommand(key)) && Input.TypedText.Any(character => !char.IsControl(character)))
            editor.Insert(Input.TypedText, CharacterLimit);
        FinishChange(before);

        // Escape has already put the old text back in TryCommand, so it ends editing without
        // Submitted.
        if (isPressed && !isComposing && key.Key is Key.Return or Key.KeypadEnter or Key.Escape)
        {
            if (key.Key != Key.Escape)
                Submitted.Invoke(Content);
            EndEditing();
        }
    }

    /// <summary>
    /// Answers true even when the command had nothing to do, such as copying with no selection, so
    /// that the key is not typed as well.
    /// </summary>
    private bool TryCommand(KeyEvent key)
    {
        var extend = key.Modifiers.HasFlag(KeyModifiers.Shift);

        // Control with Alt is how some layouts type their third symbols.
        var control = (key.Modifiers & (KeyModifiers.Control | KeyModifiers.Command)) != 0
            && !key.Modifiers.HasFlag(KeyModifiers.Alt);
        switch (key.Key)
        {
            case Key.LeftArrow or Key.RightArrow:
                MoveCaret(forwards: key.Key == Key.RightArrow, byWord: control, extend);
                break;
            case Key.Home or Key.UpArrow:
                editor.MoveTo(0, extend);
                break;
            case Key.End or Key.DownArrow:
                editor.MoveTo(Content.Length, extend);
                break;
            case Key.Backspace or Key.Delete:
                editor.Delete(forwards: key.Key == Key.Delete, byWord: control);
                break;
            case Key.A when control:
                editor.Select(0, Content.Length);
                break;
            case Key.C or Key.X when control:
                Copy(cut: key.Key == Key.X);
                break;
            case Key.V when control:
                // An empty clipboard is skipped because inserting nothing would still delete the
                // selection.
                if (Clipboard.Text is { Length: > 0 } pasted)
                    editor.Insert(pasted, CharacterLimit);
                break;
            case Key.Escape:
                editor.Reset(textBeforeEditing, CharacterLimit);
                break;
            default:
                return false;
        }

        return true;
    }

    private void MoveCaret(bool forwards, bool byWord, bool extend)
    {
        // A plain arrow only collapses the selection: with 2 to 5 selected, Right goes to 5, not
        // 6, and Left to 2.
        if (editor.HasSelection && !extend && !byWord)
            editor.MoveTo(forwards ? editor.SelectionEnd : editor.SelectionStart, extend: false);
        else
            editor.MoveTo(editor.Step(forwards, byWord), extend);
    }

    private void Copy(bool cut)
    {
        // Leaves the clipboard as it was when nothing is selected.
        if (!editor.HasSelection)
            return;

        Clipboard.Text = editor.SelectedText;
        if (cut)
            editor.Insert("", CharacterLimit);
    }
}
