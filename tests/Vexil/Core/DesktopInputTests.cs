/*
 * Drives mouse, wheel, touch and keyboard input through a stage and checks what the page windows
 * receive. Stage calls supply the input, the engine passes it on to a window's WindowInfo record
 * or to the scripted Library, and the tests read it back through Watch, InfoOf or TakeCalls. Stage
 * points count y upward and page points downward in a window 100 high, so stage (30, 80) is page
 * (30, 20). Watch has to be called before the input whose effects it collects.
 */
using Brix;
using Brix.UI;
using com.vexil;
using UiEngine = com.vexil.Vexil;

namespace Tava.Tests.Vexil.Core;

public sealed class DesktopInputTests : PageFixture
{
    private readonly List<string> seen = [];

    [Fact]
    public void The_mouse_reaches_the_window_in_page_pixels_and_the_wheel_lasts_a_frame()
    {
        // Button bits are left 1, middle 2 and right 4, so middle and left held together read 3,
        // and letting go of one clears only its own bit.
        Watch(info => $"{info.mouseEvent.mx},{info.mouseEvent.my} wheel {info.mouseEvent.mz} buttons {info.mouseEvent.button}");
        Stage.Click(30, 80, Brix.MouseButton.Right);
        Stage.MoveMouse(40, 80);
        Stage.PressMouse(Brix.MouseButton.Middle);
        Stage.PressMouse();
        Stage.ReleaseMouse(Brix.MouseButton.Middle);
        Stage.ReleaseMouse();
        Stage.MoveMouse(50, 10);
        Stage.Scroll(-2);
        Stage.Step();

        Assert.Equal(
        [
            "0,0 wheel 0 buttons 0", "30,20 wheel 0 buttons 4", "30,20 wheel 0 buttons 0",
            "40,20 wheel 0 buttons 2", "40,20 wheel 0 buttons 3", "40,20 wheel 0 buttons 1", "40,20 wheel 0 buttons 0",
            "50,90 wheel -2 buttons 0", "50,90 wheel 0 buttons 0",
        ], seen);
    }

    [Fact]
    public void A_screen_point_is_in_the_window_only_inside_its_edges()
    {
        // The window is 200 by 100 and its border lines count as outside: x = 1 and x = 199 are
        // in, x = 0 and x = 200 are not, and y follows the same rule.
        VxWindow window = UiEngine.GetWindow(Window)!;
        (float X, float Y)[] points = [(0, 50), (1, 50), (199, 50), (200, 50), (100, 0), (100, 1), (100, 99), (100, 100), (-5, 50)];

        Assert.Equal([false, true, true, false, false, true, true, false, false],
            points.Select(point => window.IsPositionInWindow(new(point.X, point.Y))));
    }

    [Fact]
    public void A_press_is_one_finger_however_many_windows_are_open()
    {
        Pages.Open();
        Watch(Touches);
        Stage.MoveMouse(30, 80);
        Stage.PressMouse();
        Stage.Step();
        // The finger began in the window, so it is followed past the left edge and ends there at x
        // = -10. The click outside that follows adds no finger and uses up no id, which is why the
        // next press is 1.
        Stage.MoveMouse(-10, 80);
        Stage.ReleaseMouse();
        Stage.Click(-10, 80);
        Stage.MoveMouse(30, 80);
        Stage.PressMouse();
        Stage.Tap(Key.Escape);

        Assert.Equal(
        [
            "", "0 30,20 began", "0 30,20 stationary", "0 -10,20 moved", "0 -10,20 ended",
            "", "1 30,20 began", "1 30,20 canceld", "",
        ], seen);
    }

    [Fact]
    public void The_wheel_turned_with_the_left_alt_key_held_spreads_the_fingers_of_held_buttons_around_the_pointer()
    {
        Watch(info => string.Join(" | ", Enumerable.Range(0, info.touchCount)
            .Select(i => info.GetTouch(i))
            .Select(touch => $"{touch.fingerId} {MathF.Round(touch.x)},{MathF.Round(touch.y)}")));
        // Only the left Alt key counts: the notches turned with the right one held, and those
        // turned later with no key held, leave the spread at one notch.
        InputQueue.SetKey(Key.RightAlt, true);
        Stage.Scroll(2);
        InputQueue.SetKey(Key.RightAlt, false);
        InputQueue.SetKey(Key.LeftAlt, true);
        Stage.Scroll(1);
        InputQueue.SetKey(Key.LeftAlt, false);
        Stage.Step();
        Stage.Scroll(3);
        // The spread outlasts the Alt key and applies to buttons pressed now. Around page point
        // (100, 50), 10 × cos 60° = 5 and 10 × sin 60° = 8.66, so the second and third fingers sit
        // at x = 105 and at y = 58.66 and 41.34, rounded to 59 and 41.
        Stage.MoveMouse(100, 50);
        Stage.PressMouse();
        Stage.PressMouse(Brix.MouseButton.Right);
        Stage.PressMouse(Brix.MouseButton.Middle);

        // Ten pixels toward the pointer for a notch up: the left button's finger at 0 degrees, the others a third round apart.
        Assert.Equal(["", "0 90,50", "0 90,50 | 1 105,59", "0 90,50 | 1 105,59 | 2 105,41"], seen);
    }

    [Fact]
    public void A_press_while_the_current_window_is_hidden_is_nobodys_finger()
    {
        int shown = Window, hidden = Pages.Open();
        // The shown window lets the pointer through and the hidden one, opened last and so
        // current, is inactive; the press must not fall to the current window by default.
        Table.SetWindowPass.Bind()(shown, true);
        UiEngine.GetWindowRoot(hidden)!.Active = false;
        Stage.MoveMouse(30, 80);
        Stage.PressMouse();
        Stage.Step();

        Assert.Equal((0, 0), (Library.InfoOf(shown).touchCount, Library.InfoOf(hidden).touchCount));
    }

    [Fact]
    public void Keys_and_text_flow_once_each_while_the_page_asks_for_them()
    {
        Pages.Open();
        int id = Window;
        Stage.Type("x");
        Assert.True(Table.ActivateInput.Bind()(id, EKeyboardType.em_Keyboard_Default, 0, 0));

        // Keys go to what was selected last, so a press on the page takes them back.
        EventSystem.Current!.Select(new SceneObject("Elsewhere"));
        Stage.Tap(Key.B);
        Stage.Click(30, 80);
        // Input is already active for this window, so a second request returns false and
        // composition stays on.
        Assert.False(Table.ActivateInput.Bind()(id, EKeyboardType.em_Keyboard_Default, 0, 0));
        Assert.True(Input.CompositionEnabled);
        // Modifiers 48 are 16 | 32, the pair for Shift; Command adds no bits. The typed text is
        // reported between the key's press and its release.
        Stage.Tap(Key.A, KeyModifiers.Shift | KeyModifiers.Command, "A");
        // A control character and an unassigned code point are not passed on as text, though their
        // keys still send press and release; F16 has no code and so sends 0.
        Stage.Tap(Key.Backspace, text: "\b");
        Stage.Tap(Key.F16, text: "\u0378");
        Stage.Type("😀");
        Assert.True(Table.DeativateInput.Bind()(id));
        Assert.False(Input.CompositionEnabled);
        Stage.Type("y");

        Assert.Equal(
        [
            $"OnKeyEvent {id} 65 48 True", $"OnKeyBoardInput {id} A False False False", $"OnKeyEvent {id} 65 48 False",
            $"OnKeyEvent {id} 8 0 True", $"OnKeyEvent {id} 8 0 False", $"OnKeyEvent {id} 0 0 True", $"OnKeyEvent {id} 0 0 False",
            $"OnKeyBoardInput {id} 😀 False False False",
        ], Library.TakeCalls("OnKey"));
    }

    /// <summary>
    /// Goes through the whole enum, so a Key added without a mapping fails here.
    /// </summary>
    [Fact]
    public void All_but_two_keys_have_a_code() => Assert.Equal(
        [Key.None, Key.F16], Enum.GetValues<Key>().Where(key => KeyboardInput.TranslateKeyCode(key) == EKeyCode.None));

    [Fact]
    public void Each_named_key_has_the_code_that_a_page_knows_it_by()
    {
        Key[] keys =
        [
            Key.Backspace, Key.Tab, Key.Return, Key.KeypadEnter, Key.Pause, Key.CapsLock, Key.Escape, Key.Space,
            Key.PageUp, Key.PageDown, Key.End, Key.Home, Key.LeftArrow, Key.UpArrow, Key.RightArrow, Key.DownArrow,
            Key.Print, Key.Insert, Key.Delete, Key.LeftWindows, Key.LeftCommand, Key.RightWindows, Key.RightCommand,
            Key.Menu, Key.KeypadMultiply, Key.KeypadPlus, Key.KeypadMinus, Key.KeypadPeriod, Key.KeypadDivide, Key.Clear,
            Key.KeypadEquals, Key.NumLock, Key.ScrollLock, Key.LeftShift, Key.RightShift, Key.LeftControl,
            Key.RightControl, Key.LeftAlt, Key.RightAlt, Key.Semicolon, Key.Colon, Key.EqualsSign, Key.Plus, Key.Comma,
            Key.LessThan, Key.Minus, Key.Underscore, Key.Period, Key.GreaterThan, Key.Slash, Key.QuestionMark,
            Key.BackQuote, Key.Tilde, Key.LeftBracket, Key.LeftBrace, Key.Backslash, Key.VerticalBar, Key.RightBracket,
            Key.RightBrace, Key.Apostrophe, Key.DoubleQuote,
        ];

        Assert.Equal(
            "Backspace 8, Tab 9, Return 13, KeypadEnter 13, Pause 19, CapsLock 20, Escape 27, Space 32, PageUp 33, "
            + "PageDown 34, End 35, Home 36, LeftArrow 37, UpArrow 38, RightArrow 39, DownArrow 40, Print 44, Insert 45, "
            + "Delete 46, LeftWindows 91, LeftCommand 91, RightWindows 92, RightCommand 92, Menu 93, KeypadMultiply 106, "
            + "KeypadPlus 107, KeypadMinus 109, KeypadPeriod 110, KeypadDivide 111, Clear 136, KeypadEquals 137, "
            + "NumLock 144, ScrollLock 145, LeftShift 160, RightShift 161, LeftControl 162, RightControl 163, "
            + "LeftAlt 164, RightAlt 165, Semicolon 186, Colon 186, EqualsSign 187, Plus 187, Comma 188, LessThan 188, "
            + "Minus 189, Underscore 189, Period 190, GreaterThan 190, Slash 191, QuestionMark 191, BackQuote 192, "
            + "Tilde 192, LeftBracket 219, LeftBrace 219, Backslash 220, VerticalBar 220, RightBracket 221, "
            + "RightBrace 221, Apostrophe 222, DoubleQuote 222",
            string.Join(", ", keys.Select(key => $"{key} {(int)KeyboardInput.TranslateKeyCode(key)}")));
    }

    /// <summary>
    /// Letters, digits, keypad digits and function keys each count up from a first code: Digit7 is
    /// 48 + 7 = 55, Keypad9 is 96 + 9 = 105 and F12 is 112 + 11 = 123.
    /// </summary>
    [Theory]
    [InlineData(Key.Z, KeyModifiers.None, 90, 0)]
    [InlineData(Key.Digit7, KeyModifiers.Alt, 55, 1 | 2)]
    [InlineData(Key.Keypad9, KeyModifiers.Control, 105, 4 | 8)]
    [InlineData(Key.F12, KeyModifiers.Function | KeyModifiers.Shift, 123, 16 | 32 | 64 | 128)]
    public void A_key_in_a_run_of_codes_keeps_its_place_and_each_held_modifier_sets_both_its_bits(
        Key key, KeyModifiers held, int code, int modifiers) => Assert.Equal(
        (code, modifiers),
        ((int)KeyboardInput.TranslateKeyCode(key), (int)KeyboardInput.TranslateKeyModifiers(held)));

    [Fact]
    public void The_pointer_passes_a_window_that_is_loading_or_lets_it_pass_or_forwards_it()
    {
        int presses = 0;
        List<string> heard = [];
        var beneath = new SceneObject("Beneath").AddComponent<VxEventHandler>();
        beneath.Transform.SetParent(Pages.Canvas.Transform);
        beneath.Transform.FillParent();
        beneath.onPointerDownHandler += _ => presses++;
        beneath.onPointerDownHandler += _ => heard.Add("down");
        beneath.onDragHandler += drag => heard.Add($"drag {drag.Position.X},{drag.Position.Y}");
        beneath.onPointerUpHandler += _ => heard.Add("up");
        beneath.onScrollHandler += _ => heard.Add("scroll");
        NativeLine side = PaintScript.Side(20, Colour.Red);
        Paint(new PaintScript().Clip(1, PaintScript.At(0, 0), 200, 100).Rect(1, PaintScript.At(0, 0), 200, 100, Colour.Blue)
            .Border(1, PaintScript.At(0, 0), 200, 100, new(side, side, side, side)));

        // Applies one change and reports whether a click at (10, 10) got through. The changes add
        // up, so the order of the calls matters: loading is ended by the second before the pass
        // flag is tried.
        bool Passes(Action change)
        {
            int before = presses;
            change();
            Stage.Click(10, 10);
            return presses > before;
        }

        Assert.True(Passes(() => Table.OnScriptInit.Bind()(Window)));
        Assert.False(Passes(() => Table.OnLoadComplete.Bind()(Window, 0, 0)));
        Assert.True(Passes(() => Table.SetWindowPass.Bind()(Window, true)));
        Assert.False(Passes(() => Table.SetWindowPass.Bind()(Window, false)));
        Assert.True(Passes(() => UiEngine.GetWindowRoot(Window)!.GetComponent<VxEventHandler>()!.mForwardPointerEvent = true));

        // What passes or is forwarded is the whole gesture, not just its press.
        heard.Clear();
        // The pointer still rests at (10, 10) from the last click, so moving it with the button
        // down is a drag; its position is in stage coordinates, not flipped to page ones.
        Stage.PressMouse();
        Stage.MoveMouse(40, 30);
        Stage.ReleaseMouse();
        Stage.Scroll(1);
        Assert.Equal(["down", "drag 40,30", "up", "scroll"], heard);
    }

    [Fact]
    public void The_window_pointed_at_becomes_the_current_one()
    {
        int below = Window, above = Pages.Open();
        // Shrinks the upper window to 20 by 20 at the top left, so only the click at (5, 95), page
        // point (5, 5), hits it; the others land on the window below.
        UiEngine.GetWindow(above)!.ResizeTo(new(20, 20));
        Stage.Step();

        List<int> current = [VxContext.GetCurrentWindowId()];
        foreach ((int x, int y) in new[] { (100, 50), (5, 95), (150, 10) })
        {
            Stage.Click(x, y);
            current.Add(VxContext.GetCurrentWindowId());
        }

        Assert.Equal([above, below, above, below], current);
    }

    [Fact]
    public void A_click_anywhere_on_the_modal_overlay_is_sent_to_the_page()
    {
        VxWindow window = UiEngine.GetWindow(Window)!;
        // With the window this small, the click at (190, 5) is far outside it, so the message has
        // to come from the overlay. Its text is the default of VxConfig.clickModal.
        window.ResizeTo(new(20, 20));
        window.GetMount().ShowModal(true);
        Stage.Step();
        Stage.Click(190, 5);
        Assert.Equal([$$"""SendMessage {{Window}} {"event":"click-modal"}"""], Library.TakeCalls("SendMessage"));
    }

    private static string Touches(WindowInfo info) => string.Join(" | ", Enumerable.Range(0, info.touchCount)
        .Select(i => info.GetTouch(i))
        .Select(touch => $"{touch.fingerId} {touch.x},{touch.y} {touch.phase.ToString().Split('_')[^1]}"));

    /// <summary>Notes each change in what the library finds in the window's record as it updates the page.</summary>
    private void Watch(Func<WindowInfo, string> describe)
    {
        int watched = Window;
        Library.OnUpdate = id =>
        {
            // A state equal to the last one noted is skipped, so frames without change leave no
            // entry. LastOrDefault gives null for an empty list, so even an empty first text is
            // recorded.
            if (id == watched && describe(Library.InfoOf(id)) is var state && state != seen.LastOrDefault())
                seen.Add(state);
        };
        // Records the starting state, which is why the expected lists begin with an idle entry.
        Stage.Step();
    }
}
