/*
 * Checks how events put into InputQueue come out of Input frame by frame, and how OnScreenKeyboard
 * reacts to the same keys and texts. A test queues its events, steps the stage, then reads Input
 * before the next step replaces what it reports. Queue order decides which events share a frame,
 * so the expected lists depend on the order of the calls. Several tests go through Frames, which
 * steps and reads in turn; the others step by hand to look between events.
 */
using Brix;

namespace Tava.Tests.Engine;

public sealed class InputTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a stage,
    /// and Dispose ends it after the case.
    /// </summary>
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_drag_or_a_click_shorter_than_a_frame_is_seen_step_by_step_at_the_places_where_it_happened()
    {
        InputQueue.MoveMouse(new Vector2(1, 0));
        InputQueue.Scroll(new Vector2(0, 1));
        InputQueue.Scroll(new Vector2(0, 2));
        // This move still joins the frame of the press below, as nothing but moves and scrolls
        // came before it: the frame shows x 2 and a scroll of 1 + 2 = 3.
        InputQueue.MoveMouse(new Vector2(2, 0));
        InputQueue.SetMouseButton(MouseButton.Left, true);
        // A move after a press waits for the next frame, so the press is seen at 2 and the release
        // at 3.
        InputQueue.MoveMouse(new Vector2(3, 0));
        InputQueue.SetMouseButton(MouseButton.Left, false);
        InputQueue.MoveMouse(new Vector2(4, 0));
        InputQueue.SetMouseButton(MouseButton.Left, true);
        InputQueue.SetMouseButton(MouseButton.Left, false);

        // The second click has no move between press and release, yet takes two frames, both at 4.
        // The fifth frame has no events left: the position stays and the button is up.
        Assert.Equal(
            [
                (2, 3, true, true, false), (3, 0, false, false, true),
                (4, 0, true, true, false), (4, 0, false, false, true), (4, 0, false, false, false),
            ],
            Frames(5, () => (Input.MousePosition.X, Input.ScrollDelta.Y, Input.MouseButtonWentDown(MouseButton.Left),
                Input.IsMouseButtonHeld(MouseButton.Left), Input.MouseButtonWentUp(MouseButton.Left))));
    }

    [Fact]
    public void Each_frame_has_one_key_event_with_its_text_and_a_repeat_is_no_new_press()
    {
        // The second press comes with no release between, which makes it a repeat: the same
        // KeyEvent and text arrive again, but KeyWentDown is false.
        for (int press = 0; press < 2; press++)
        {
            InputQueue.SetKey(Key.A, true, KeyModifiers.Shift);
            InputQueue.Type("A");
        }

        InputQueue.SetKey(Key.A, false);
        // Texts without a key of their own, as an input method sends them, join in one frame.
        InputQueue.Type("牌");
        // The two texts come out as "牌です" under a pressed Key.None event. They do not join the
        // release of A before them, whose text stays empty.
        InputQueue.Type("です");

        var shiftA = new KeyEvent(Key.A, KeyModifiers.Shift, true);
        Assert.Equal(
            [
                (shiftA, "A", true, false), (shiftA, "A", false, false), (new KeyEvent(Key.A, 0, false), "", false, true),
                (new KeyEvent(Key.None, 0, true), "牌です", false, false), (null, "", false, false),
            ],
            Frames(5, () => (Input.KeyEvent, Input.TypedText, Input.KeyWentDown(Key.A), Input.KeyWentUp(Key.A))));
    }

    [Fact]
    public void A_click_between_two_keys_gets_a_frame_apart_from_both()
    {
        // The three events take three frames, because a key and a button change do not share one.
        // The middle frame therefore has a null KeyEvent.
        InputQueue.SetKey(Key.A, true);
        InputQueue.SetMouseButton(MouseButton.Left, true);
        InputQueue.SetKey(Key.B, true);

        Assert.Equal([(Key.A, false), ((Key?)null, true), (Key.B, false)],
            Frames(3, () => (Input.KeyEvent?.Key, Input.MouseButtonWentDown(MouseButton.Left))));
    }

    [Fact]
    public void A_finger_passes_through_its_phases_one_a_frame()
    {
        // A finger that was never seen to begin is no touch.
        InputQueue.SetTouch(9, new Vector2(4, 4), TouchPhase.Moved);
        InputQueue.SetTouch(7, new Vector2(1, 1), TouchPhase.Began);
        InputQueue.SetTouch(8, default, TouchPhase.Began);
        // This move never shows as a phase: the end queued behind it takes its place in the second
        // frame, and the distance covers both, 5 - 1 = 4.
        InputQueue.SetTouch(7, new Vector2(2, 1), TouchPhase.Moved);
        InputQueue.SetTouch(7, new Vector2(5, 1), TouchPhase.Ended);
        InputQueue.SetTouch(8, new Vector2(3, 0), TouchPhase.Moved);

        // Finger 7 is gone in the frame after its end, while finger 8, with no new event, stays on
        // as Stationary with no distance.
        Assert.Equal(
            ["7 Began 0, 8 Began 0", "7 Ended 4, 8 Moved 3", "8 Stationary 0"],
            Frames(3, () => string.Join(", ", Enumerable.Range(0, Input.TouchCount).Select(Input.GetTouch)
                .Select(touch => $"{touch.FingerId} {touch.Phase} {touch.DeltaPosition.X}"))));
    }

    [Fact]
    public void Composition_is_reported_only_when_asked_for_and_ends_with_the_finished_text()
    {
        InputQueue.Compose("p");
        stage.Step();
        Assert.Equal("", Input.CompositionText);

        Input.CompositionEnabled = true;
        InputQueue.Compose("pai");
        // The second step has no composition event, so this also shows that the text lasts until
        // something changes it.
        stage.Step(2);
        Assert.Equal("pai", Input.CompositionText);

        InputQueue.Type("牌");
        stage.Step();
        Assert.Equal(("", "牌"), (Input.CompositionText, Input.TypedText));

        // Switched on again, as the next field does, it keeps what it was composing; switched off, it drops it at once.
        InputQueue.Compose("ka");
        stage.Step();
        Input.CompositionEnabled = true;
        Assert.Equal("ka", Input.CompositionText);
        Input.CompositionEnabled = false;
        Assert.Equal("", Input.CompositionText);
    }

    [Fact]
    public void Touch_is_supported_on_a_computer_from_the_first_touch_until_a_restart()
    {
        // Reads the state before any touch, so that the change further down can be put down to the
        // touch.
        Assert.Equal((false, true), (Input.TouchSupported, Input.MousePresent));
        InputQueue.SetTouch(1, new Vector2(5, 5), TouchPhase.Began);
        stage.Step();
        Assert.True(Input.TouchSupported);
        stage.Restart();
        Assert.False(Input.TouchSupported);
    }

    [Fact]
    public void Each_frame_tells_of_its_input_once_it_is_in_and_a_restart_forgets_all_input()
    {
        List<string> heard = [];
        // The handler reads Input itself, so it would hear old values if Updated were raised
        // before the frame's input was in.
        Input.Updated += () => heard.Add($"{Input.MousePosition.X} {Input.IsKeyHeld(Key.A)}");
        InputQueue.MoveMouse(new Vector2(7, 0));
        InputQueue.SetKey(Key.A, true);
        // A second key needs a frame of its own, and the move to 9 goes with it. That gives the
        // two entries "7 True" and "9 True", with A still held in the second.
        InputQueue.SetKey(Key.B, true);
        InputQueue.MoveMouse(new Vector2(9, 0));
        stage.Step(2);
        Assert.Equal(["7 True", "9 True"], heard);

        var keyboard = OnScreenKeyboard.Open("9");
        // Left in the queue on purpose: without a pending event, IsEmpty after the restart would
        // prove nothing.
        InputQueue.SetKey(Key.B, true);
        stage.Restart();
        Assert.Equal((false, null, Vector2.Zero, KeyboardStatus.LostFocus, true),
            (Input.IsKeyHeld(Key.A), Input.KeyEvent, Input.MousePosition, keyboard.Status, InputQueue.IsEmpty));
        // The count stays at 2 although a frame has passed, so a handler added before the restart
        // is no longer called.
        stage.Step();
        Assert.Equal(2, heard.Count);
    }

    /// <summary>Each key is held down, and the keyboard is looked at in the frame of the press.</summary>
    [Theory]
    [InlineData(KeyboardLayout.Default, "", "Backspace", "", KeyboardStatus.Visible)]
    [InlineData(KeyboardLayout.Default, "ab", "Backspace", "a", KeyboardStatus.Visible)]
    [InlineData(KeyboardLayout.Default, "ab", "Return", "ab", KeyboardStatus.Done)]
    [InlineData(KeyboardLayout.Default, "ab", "Escape", "ab", KeyboardStatus.Cancelled)]
    [InlineData(KeyboardLayout.Default, "ab", "'4a'", "ab4a", KeyboardStatus.Visible)]
    [InlineData(KeyboardLayout.NumberPad, "1", "'4a'", "1", KeyboardStatus.Visible)]
    [InlineData(KeyboardLayout.NumberPad, "1", "'42'", "142", KeyboardStatus.Visible)]
    public void The_on_screen_keyboard_acts_on_a_key_as_it_goes_down(
        KeyboardLayout layout, string text, string press, string expected, KeyboardStatus status)
    {
        var keyboard = OnScreenKeyboard.Open(text, layout);
        // A quoted value is typed as one text, any other is the name of a Key. The number pad
        // takes or refuses such a text whole: "4a" leaves "1" as it was, not "14".
        if (press[0] == '\'')
            InputQueue.Type(press.Trim('\''));
        else
            InputQueue.SetKey(Enum.Parse<Key>(press), true);
        stage.Step();

        Assert.Equal((expected, status), (keyboard.Text, keyboard.Status));
        // Must come after the check above, because opening another keyboard takes the focus from
        // the first and would change its status.
        Assert.Equal("", OnScreenKeyboard.Open(null).Text);
        stage.AssertNoErrors();
    }

    [Theory]
    [InlineData(KeyboardLayout.Default, Key.Return, "4a2", KeyboardStatus.Done)]
    [InlineData(KeyboardLayout.NumberPad, Key.Escape, "42", KeyboardStatus.Cancelled)]
    [InlineData(KeyboardLayout.NumberPad, Key.KeypadEnter, "42", KeyboardStatus.Done)]
    public void The_on_screen_keyboard_holds_the_text_until_it_is_closed(
        KeyboardLayout layout, Key last, string text, KeyboardStatus status)
    {
        var replaced = OnScreenKeyboard.Open("");
        var keyboard = OnScreenKeyboard.Open("4😀", layout);
        // Hiding the one that has lost the focus leaves the open one be.
        replaced.Hide();

        // The emoji is two chars in UTF-16, and one Backspace must remove both, leaving "4".
        stage.Tap(Key.Backspace);
        // The number pad's "42" needs the "a" and the "2" to arrive as separate texts, since one
        // text with a letter in it is refused whole.
        stage.Type("a2");
        stage.Tap(last);
        // Typed after the closing key, so the 9 must not appear in the text.
        stage.Type("9");

        Assert.Equal((text, status, KeyboardStatus.LostFocus), (keyboard.Text, keyboard.Status, replaced.Status));
    }

    /// <summary>
    /// The spread runs the query at once and in order, one step before each read. The reading has
    /// to happen inside the loop, as Input shows just the latest frame.
    /// </summary>
    private T[] Frames<T>(int count, Func<T> read) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            stage.Step();
            return read();
        }),
    ];
}
