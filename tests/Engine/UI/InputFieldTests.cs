/*
 * Drives a text field with simulated keys, typing, mouse and input method, and checks its content,
 * selection, events and the marks drawn for caret and selection. xUnit makes a new object for each
 * test case, so each starts with its own stage and field, and Dispose checks for errors
 * afterwards. Input mostly goes through Stage; tests write to InputQueue themselves where a key
 * must stay down or text is being composed. At a scale of 1 the field spans 100 to 220 across and
 * 100 to 120 upward, so a click at 218 lands beyond a short text and one at 101 at its start.
 */
using Brix;
using Brix.UI;

namespace Tava.Tests.Engine.UI;

public sealed class InputFieldTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the stage exists before the canvas and the
    /// field are made. Keep this one first.
    /// </summary>
    private readonly Stage stage = new();
    private readonly InputField field = Screens.NewCanvas().AddField(100, 100, 120, 20);

    public void Dispose()
    {
        stage.AssertNoErrors();
        stage.Dispose();
    }

    /// <param name="keys">Key names, with ^ for Control and + for Shift; what is in quotes is typed.</param>
    [Theory]
    [InlineData("ace", "LeftArrow 'r' Home Delete", "cre")]
    [InlineData("a😀e\u0301", "Backspace Backspace", "a")]
    [InlineData("", "Backspace Delete LeftArrow ^Backspace ^V", "")]
    [InlineData("two of  clubs", "^Backspace ^LeftArrow ^+RightArrow 'x'", "two x  ")]
    [InlineData("king", "+LeftArrow +LeftArrow ^X Home ^V ^V", "ngngki")]
    [InlineData("king", "^A ^C RightArrow ^V", "kingking")]
    [InlineData("king", "'s' Escape 'x'", "king")]
    [InlineData("king", "'s' KeypadEnter 'x'", "kings")]
    [InlineData("king", "UpArrow 'x' DownArrow 'y'", "xkingy")]
    [InlineData("king", "^A ^V", "king")]
    [InlineData("king", "^A ^C End ^C ^X ^V", "kingking")]
    [InlineData("king", "+LeftArrow +LeftArrow LeftArrow 'x'", "kixng")]
    [InlineData("two of", "+LeftArrow +LeftArrow ^LeftArrow 'x'", "xtwo of")]
    [InlineData("king", "+LeftArrow +LeftArrow RightArrow 'x'", "kingx")]
    public void Keys_edit_the_text_as_in_any_text_box(string start, string keys, string expected)
    {
        // The clipboard is static, so text copied by one case would otherwise be there for the
        // next to paste.
        Clipboard.Text = "";
        field.Content = start;
        stage.Click(218, 110);

        // Keys are split at spaces, so quoted text cannot hold one. "^+RightArrow" yields both
        // modifiers and then the bare key name, and a misspelt name makes Enum.Parse throw.
        foreach (var key in keys.Split(' '))
        {
            var modifiers = (key.Contains('^') ? KeyModifiers.Control : 0) | (key.Contains('+') ? KeyModifiers.Shift : 0);
            if (key[0] == '\'')
                stage.Type(key.Trim('\''));
            else
                stage.Tap(Enum.Parse<Key>(key.TrimStart('^', '+')), modifiers);
        }

        // In "two of  clubs" Control+Backspace removes "clubs", Control+Left goes to 4, and
        // Control+Shift+Right selects "of" without the spaces, which is why two remain after the
        // x. A plain arrow drops a selection at its own side: with "ng" selected, Left and then x
        // give "kixng". Copy and cut with nothing selected leave the clipboard as it was, and a
        // backspace takes a whole emoji or accented letter.
        Assert.Equal(expected, field.Content);
    }

    [Fact]
    public void Text_given_by_code_while_editing_keeps_the_selection_where_it_can_and_cuts_it_where_it_cannot()
    {
        field.Content = "kings";
        field.BeginEditing();
        field.SelectRange(1, 3);

        field.Content = "queens";
        Assert.Equal((3, "ue"), (field.CaretPosition, field.SelectedText));

        field.SelectRange(4, 1);
        field.Content = "ace";
        // SelectRange(4, 1) fixes one end at 4 and puts the caret at 1. "ace" ends at 3, so the
        // fixed end is pulled back to 3 while the caret still fits.
        Assert.Equal((1, "ce"), (field.CaretPosition, field.SelectedText));
    }

    [Fact]
    public void Control_with_alt_types_a_layouts_third_symbol_and_is_no_shortcut()
    {
        field.Content = "king";
        stage.Click(218, 110);
        stage.Tap(Key.A, KeyModifiers.Control | KeyModifiers.Alt, text: "@");
        // Had Control+A been obeyed, "king" would have been selected and the typed sign would have
        // replaced it.
        Assert.Equal("king@", field.Content);
    }

    [Fact]
    public void Editing_runs_from_a_click_to_return_or_a_click_elsewhere()
    {
        List<string> events = [];
        field.ValueChanged.AddListener(text => events.Add($"changed {text}"));
        field.Submitted.AddListener(text => events.Add($"submitted {text}"));
        field.EditEnded.AddListener(text => events.Add($"ended {text}"));

        // Nothing is being edited yet, so this letter is lost and the placeholder stays.
        stage.Type("x");
        Assert.True(field.Placeholder!.Enabled);
        stage.Click(110, 110);
        stage.Type("a");
        stage.Tap(Key.Return);
        stage.Type("x");
        stage.Click(210, 110);
        stage.Type("b");
        stage.Click(10, 10);
        stage.Type("x");
        stage.Click(210, 110);
        stage.Type("c");
        stage.Tap(Key.Escape);

        // Return submits and then ends; a click elsewhere ends without submitting. Escape first
        // puts back the text editing began with, which raises a change from "abc" to "ab" before
        // the end.
        Assert.Equal(["changed a", "submitted a", "ended a", "changed ab", "ended ab", "changed abc", "changed ab", "ended ab"], events);
        // Ending also takes the caret and selection marks off the label and turns the input method
        // off.
        Assert.Equal((false, 0, false), (field.Placeholder.Enabled, field.Label!.Transform.ChildCount, Input.CompositionEnabled));

        // Code changes the text as the user does; selecting the field by code begins editing, and switching it off ends it.
        events.Clear();
        field.Content = "q";
        // Setting the same text again must raise no second event.
        field.Content = "q";
        // Clearing the selection first makes the next Select a real change, whatever was selected
        // before.
        EventSystem.Current!.Select(null);
        EventSystem.Current.Select(field.SceneObject);
        Assert.True(field.IsEditing);
        field.NormalTint = Colour.Red;
        field.Enabled = false;
        // A field that is switched off shows no tint, so the red set just before appears only when
        // it is switched on again.
        Assert.Equal((false, Colour.White), (field.IsEditing, field.GetComponent<Image>()!.CanvasRenderer.Tint));
        field.Content = "";
        field.Enabled = true;
        Assert.Equal((true, Colour.Red), (field.Placeholder.Enabled, field.GetComponent<Image>()!.CanvasRenderer.Tint));
        // Switched off, it raises nothing.
        Assert.Equal(["changed q", "ended q"], events);
    }

    [Fact]
    public void A_paste_becomes_one_line_and_is_cut_at_the_limit_between_characters()
    {
        (field.CharacterLimit, Clipboard.Text) = (6, "a\r\nb\0c\t😀😀");
        field.BeginEditing();
        stage.Tap(Key.V, KeyModifiers.Control);
        stage.Type("z");
        // The line break becomes one space, the null character goes, and the tab becomes a space,
        // which makes five characters of "a bc ". An emoji takes two chars and only one is left,
        // so it is dropped whole instead of split, and the z then fits as the sixth.
        Assert.Equal("a bc z", field.Content);

        // A full field still takes what replaces its selection.
        stage.Tap(Key.A, KeyModifiers.Control);
        stage.Type("q");
        Assert.Equal("q", field.Content);

        // A lower limit cuts what is there already.
        (field.CharacterLimit, field.Content, field.CharacterLimit) = (0, "abcdefgh", 3);
        // The tuple assigns from left to right, so the limit of 3 arrives after the text and has
        // to shorten what the field already holds.
        Assert.Equal("abc", field.Content);

        // Editing begun by code starts with all of it selected.
        field.EndEditing();
        field.BeginEditing();
        Assert.Equal("abc", field.SelectedText);
    }

    [Fact]
    public void The_mouse_selects_by_dragging_and_by_double_click()
    {
        field.Content = "one two";
        stage.MoveMouse(218, 110);
        stage.PressMouse();
        stage.MoveMouse(0, 110);
        stage.ReleaseMouse();
        // The press fixed one end after the last letter, and the pointer, though now left of the
        // field, still carries the other end to the start.
        Assert.Equal("one two", field.SelectedText);

        stage.Click(137, 110);
        stage.Click(137, 110);
        Assert.Equal("two", field.SelectedText);
        // A third click in the same run widens the word to the whole text.
        stage.Click(137, 110);
        Assert.Equal("one two", field.SelectedText);
        // The pause ends the run of clicks, so that the next two count as a new double click.
        stage.Step(30);
        stage.Click(105, 110);
        stage.Click(105, 110);
        Assert.Equal("one", field.SelectedText);

        // The caret's mark follows each press, and a press held off the field still looks pressed, as dragging a selection needs.
        float CaretX() => field.Label!.Transform.Find("Caret")!.LocalPosition.X;
        stage.Step(30);
        stage.Click(218, 110);
        var atEnd = CaretX();
        stage.MoveMouse(101, 110);
        stage.PressMouse();
        // The bounds are loose because the distance depends on the font. The mouse is still down
        // here, so the caret must have moved on the press and not on the release.
        Assert.InRange(atEnd - CaretX(), 20, 120);
        stage.MoveMouse(101, 300);
        Assert.Equal(field.PressedTint, field.GetComponent<Image>()!.CanvasRenderer.Tint);
        stage.ReleaseMouse();

        // A word may hold digits; shift, either one, extends from the end that stays put.
        field.Content = "one 12ab";
        stage.Click(218, 110);
        stage.Click(218, 110);
        Assert.Equal("12ab", field.SelectedText);
        InputQueue.SetKey(Key.RightShift, true);
        stage.Click(101, 110);
        // The double click left the fixed end at the word's start, 4, so the shifted click at 0
        // selects from there back.
        Assert.Equal("one ", field.SelectedText);

        // Between two spaces there is no word: a double click takes the character after the caret.
        InputQueue.SetKey(Key.RightShift, false);
        field.Content = "one  two";
        stage.Click(126.5f, 110);
        stage.Click(126.5f, 110);
        Assert.Equal(" ", field.SelectedText);
    }

    [Fact]
    public void A_field_that_is_not_interactable_stops_and_cannot_begin_editing()
    {
        field.BeginEditing();
        field.Interactable = false;
        stage.Type("x");
        // Losing interactability ended the editing at once, so the letter found no field to go to.
        Assert.Equal((false, ""), (field.IsEditing, field.Content));

        field.BeginEditing();
        Assert.False(field.IsEditing);
    }

    [Fact]
    public void The_caret_is_lit_at_once_after_a_change_and_blinks_each_half_second()
    {
        stage.Click(110, 110);
        stage.Type("a");
        var caret = field.Label!.Transform.Find("Caret")!.SceneObject.GetComponent<RawImage>()!.CanvasRenderer;
        List<float> seen = [caret.Alpha];
        foreach (var seconds in (double[])[0.4, 0.4, 0.4])
        {
            stage.StepFor(seconds);
            seen.Add(caret.Alpha);
        }

        // The readings fall at about 0, 0.4, 0.8 and 1.2 seconds after the letter: lit through the
        // first half second, dark in the second, lit again in the third.
        Assert.Equal([1, 1, 0, 1], seen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_long_text_scrolls_to_keep_the_caret_in_the_field(float scale)
    {
        field.Label!.Canvas!.ScaleFactor = scale;
        stage.Click(110 * scale, 110 * scale);
        stage.Type("the quick brown fox jumps over the lazy dog");
        // The label holds just the stretch of text that shows, while the field's Content keeps the
        // whole.
        Assert.EndsWith("lazy dog", field.Label!.Content);
        Assert.InRange(field.Label.PreferredWidth, 100, 120);
        // This position is in screen pixels, so the field's right end, 200 to 220 units, grows
        // with the scale; the label's width above is in canvas units and does not.
        Assert.InRange(Input.CompositionPosition.X, 200 * scale, 220 * scale);
        Assert.False(field.Label.Wraps);

        stage.Tap(Key.Home);
        Assert.StartsWith("the quick", field.Label.Content);

        // Deleting at the end scrolls back, so that the field stays full.
        stage.Tap(Key.End);
        for (var i = 0; i < " the lazy dog".Length; i++)
            stage.Tap(Key.Backspace);
        Assert.EndsWith("jumps over", field.Label.Content);
        Assert.InRange(field.Label.PreferredWidth, 100, 120);

        // Once editing ends, the line shows from its start.
        field.EndEditing();
        Assert.StartsWith("the quick", field.Label.Content);
    }

    [Fact]
    public void Dragging_beyond_either_side_of_a_long_text_reaches_one_character_further_than_shows()
    {
        const string Long = "the quick brown fox jumps over the lazy dog";
        field.Content = Long;
        field.BeginEditing();
        stage.Tap(Key.Home);
        // Read before the drag, because dragging past the edge scrolls the label and changes its
        // content.
        var shown = field.Label!.Content;
        stage.MoveMouse(101, 110);
        stage.PressMouse();
        stage.MoveMouse(400, 110);
        stage.ReleaseMouse();
        // The pointer makes one move beyond the edge, which adds one character to those that
        // showed.
        Assert.Equal(Long[..(shown.Length + 1)], field.SelectedText);

        stage.Tap(Key.End);
        shown = field.Label.Content;
        stage.MoveMouse(219, 110);
        stage.PressMouse();
        stage.MoveMouse(0, 110);
        stage.ReleaseMouse();
        // The same from the other end: counted back from the end of the text, one more than the
        // label showed.
        Assert.Equal(Long[^(shown.Length + 1)..], field.SelectedText);
    }

    [Fact]
    public void A_selection_is_marked_over_the_line_height_and_the_caret_stands_one_pixel_wide_at_its_moving_end()
    {
        var label = field.Label!;
        (label.Canvas!.ScaleFactor, label.Alignment, field.Content) = (1.5f, TextAnchor.MiddleRight, "kings");
        field.BeginEditing();
        // The caret is the second argument, so it must stand at 1, the left end of the marked
        // stretch.
        field.SelectRange(4, 1);

        // Right-aligned and centred upright, in a label 120 by 20 about its middle.
        var layout = new TextLayout();
        // An unlimited width keeps the text on one line. The layout measures in pixels, hence the
        // divisions by the scale of 1.5 below.
        layout.Build("kings", label.Style, float.PositiveInfinity);
        var (width, height) = (layout.Width / 1.5f, layout.Height / 1.5f);
        // The label reaches from -60 to 60 and from -10 to 10 about its middle, so the text starts
        // its own width left of 60, and half the spare height lies above it.
        var (left, foot) = (60 - width, 10 - (20 - height) / 2 - height);
        float X(int index) => left + layout.OffsetOf(index) / 1.5f;

        Assert.Equal(Box(X(1), foot, X(4) - X(1), height), Mark("Selection"));
        // At this scale 2 / 1.5 units come to 2 whole pixels on the screen.
        Assert.Equal(Box(X(1), foot, 2 / 1.5f, height), Mark("Caret"));
        Assert.Equal(field.SelectionColour, label.Transform.Find("Selection")!.SceneObject.GetComponent<RawImage>()!.Colour);
        field.SelectionColour = Colour.Red;
        Assert.Equal(Colour.Red, label.Transform.Find("Selection")!.SceneObject.GetComponent<RawImage>()!.Colour);

        // The input method is told where the caret's foot is on the screen: the field's middle is at 160, 110.
        stage.Step();
        var (caretX, caretY) = (Input.CompositionPosition.X, Input.CompositionPosition.Y);
        // Box serves here just to round both points alike before they are compared; the sizes are
        // left at zero.
        Assert.Equal(Box(1.5f * (160 + X(1)), 1.5f * (110 + foot), 0, 0), Box(caretX, caretY, 0, 0));
        var caret = label.Transform.Find("Caret")!;
        var top = ScreenPoints.FromLocal(caret, caret.Rectangle.Max, null);
        // The caret's upper right corner is 2 pixels right of its foot and one line height above
        // it.
        Assert.Equal(Box(1.5f * (160 + X(1)) + 2, 1.5f * (110 + foot + height), 0, 0), Box(top.X, top.Y, 0, 0));

        string Mark(string name)
        {
            var mark = label.Transform.Find(name)!;
            return Box(mark.LocalPosition.X, mark.LocalPosition.Y, mark.Size.X, mark.Size.Y);
        }

        static string Box(float x, float y, float w, float h) =>
            FormattableString.Invariant($"{MathF.Round(x, 3)},{MathF.Round(y, 3)} {MathF.Round(w, 3)}x{MathF.Round(h, 3)}");
    }

    [Fact]
    public void A_label_handed_over_while_editing_takes_the_marks_with_it()
    {
        field.Content = "kings";
        field.BeginEditing();
        var former = field.Label!;
        field.Label = field.AddText("", 0, 0, 120, 20);
        stage.Step();

        // The old label must be left without children, and the new one, handed over empty, must
        // show the field's text.
        Assert.Equal((0, "kings"), (former.Transform.ChildCount, field.Label.Content));
        Assert.NotNull(field.Label.Transform.Find("Caret"));
    }

    [Fact]
    public void Composed_text_shows_at_the_caret_and_counts_only_once_it_is_finished()
    {
        // The key that begins composing belongs to the input method too.
        field.Content = "xy";
        field.BeginEditing();
        InputQueue.Compose("p");
        InputQueue.SetKey(Key.Backspace, true);
        stage.Step();
        InputQueue.SetKey(Key.Backspace, false);
        stage.Step();
        // Editing begun by code selects "xy", so the composed letter shows in its place, yet the
        // content stays whole until composing finishes. The backspace must not reach the field.
        Assert.Equal(("xy", "p"), (field.Content, field.Label!.Content));
        Assert.False(field.Placeholder!.Enabled);

        field.Content = "ab";
        field.CaretPosition = 1;
        InputQueue.Compose("pai");
        stage.Tap(Key.Backspace);
        // With the caret at 1 the composed text stands between a and b in the label alone.
        Assert.Equal(("ab", "apaib"), (field.Content, field.Label!.Content));
        var underline = field.Label.Transform.Find("Selection")!.SceneObject.GetComponent<RawImage>()!;
        // While composing, the selection's mark serves as the underline: one unit high and in the
        // text's colour.
        Assert.Equal((1, field.Label.Colour), (underline.Transform.Size.Y, underline.Colour));
        var caret = field.Label.Transform.Find("Caret")!;
        Assert.InRange(underline.Transform.Size.X, 10, 30);
        // The caret stands at the end of the composed text, where the underline stops.
        Assert.Equal(underline.Transform.LocalPosition.X + underline.Transform.Size.X, caret.LocalPosition.X, 1e-3f);

        // A press while composing leaves the caret, and so the composition, where they are.
        stage.Click(101, 110);
        Assert.Equal(("ab", "apaib"), (field.Content, field.Label.Content));

        stage.Tap(Key.Return, text: "牌");
        // This Return finishes the composition, so it puts the text in at the caret and does not
        // submit or end the editing.
        Assert.Equal(("a牌b", "a牌b", true), (field.Content, field.Label.Content, field.IsEditing));
    }
}
