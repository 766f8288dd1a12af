/*
 * Drives pages with keys, mouse and on-screen keyboard and checks what reaches their scripts. A
 * typical test opens a small page on the stage, sends it input, and compares what the page passed
 * to host.send, collected in Heard, with the expected list. Since those lists are compared whole,
 * an extra, missing or misplaced event fails the test. ClickPage counts y down from the top of the
 * page, while MoveMouse counts it up from the bottom, hence the subtractions from the height.
 * Where an answer takes an unknown number of frames, StepUntil or AwaitHeard waits for it.
 */
using Brix;
using Tava.Platform.Pages;
using EKeyCode = com.vexil.EKeyCode;
using Modifier = com.vexil.Modifier;

namespace Tava.Tests.Pages;

public sealed class InputTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so no page or heard text carries
    /// over from one to another.
    /// </summary>
    private readonly PageStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Fields_take_what_is_typed_and_report_it()
    {
        _stage.Open("""
            <style>body { margin: 0 } input { display: block; width: 200px; height: 30px; margin: 0 0 10px }</style>
            <input id=name value="Ad"><input id=count type=number><input id=secret type=password>
            <script>
            const log = [];
            for (const field of document.querySelectorAll('input'))
              field.addEventListener('change', () => log.push(`${field.id}=${field.value}`));
            document.addEventListener('keydown', event => event.key === 'Enter' && host.send(log.join()));
            </script>
            """);

        // The click lands past the end of "Ad", so typing goes on from there: "Adax" loses its x
        // and gains an m.
        _stage.ClickPage(100, 15);
        _stage.Type("ax");
        _stage.Tap(Key.Backspace);
        _stage.Type("m");
        _stage.ClickPage(100, 55);
        // The number field drops the x and keeps the sign and the decimal point.
        _stage.Type("-12.5x");
        _stage.ClickPage(100, 95);
        _stage.Type("hidden");
        // A field reports its change when it loses the focus. This click beside the fields makes
        // the password field do so before Return has the log sent; without it "secret" would be
        // missing.
        _stage.ClickPage(300, 250);
        _stage.Tap(Key.Return);

        _stage.AwaitHeard("name=Adam,count=-12.5,secret=hidden");
        _stage.AssertNoErrors();
    }

    [Fact]
    public void An_on_screen_keyboard_types_then_hands_over_its_whole_text_and_lets_the_field_go()
    {
        int window = _stage.Open("""
            <input id=field autofocus>
            <script>
            const field = document.getElementById('field');
            for (const type of ['input', 'change', 'blur']) field.addEventListener(type, () => host.send(`${type} ${field.value}`));
            </script>
            """);
        var library = PageStage.Library;
        // Passes one text to the library as the on-screen keyboard would. The native copy is
        // released once the call and its steps are over, and the steps let the page report before
        // the next text comes.
        void Hand(string text, bool isEnd, bool lostFocus, bool replaces)
        {
            using var native = new NativeText(text);
            Assert.Equal(com.vexil.EErrCode.em_ec_ok, library.VxOnKeyBoardInput(window, native, isEnd, lostFocus, replaces));
            _stage.Step(2);
        }

        Hand("ab", isEnd: false, lostFocus: false, replaces: false);
        Hand("c", isEnd: false, lostFocus: false, replaces: false);
        Hand("xyz", isEnd: false, lostFocus: false, replaces: true);
        // A text that ends the input is the field's whole content even though replaces is false:
        // "xyz" becomes "xyz!", not "xyzxyz!". The loss of focus then brings change before blur.
        Hand("xyz!", isEnd: true, lostFocus: true, replaces: false);

        Assert.Equal(["input ab", "input abc", "input xyz", "input xyz!", "change xyz!", "blur xyz!"], _stage.Heard);
    }

    [Fact]
    public void Keys_move_the_caret_by_whole_characters_and_edit_at_it_within_the_field_s_limits()
    {
        _stage.Open("""
            <style>body { margin: 0 } input { display: block; width: 200px; height: 30px; margin: 0 0 10px }</style>
            <input id=word autofocus><input id=short maxlength=3><input id=fixed value=kept readonly><input id=face>
            <script>
            for (const field of document.querySelectorAll('input'))
              field.addEventListener('input', () => host.send(`${field.id} ${field.value}`));
            </script>
            """);

        // The emoji is two UTF-16 units but one character, so it arrives as a single input event.
        _stage.Type("ab😀c");
        // Two steps left pass c and the whole emoji, so Backspace removes the b and leaves "a😀c".
        // A caret moving by units would stop inside the emoji.
        _stage.Tap(Key.LeftArrow);
        _stage.Tap(Key.LeftArrow);
        _stage.Tap(Key.Backspace);
        _stage.Tap(Key.Home);
        _stage.Type("x");
        // The caret stands behind the new x, so Delete takes the a after it.
        _stage.Tap(Key.Delete);
        _stage.Tap(Key.End);
        _stage.Tap(Key.LeftArrow);
        _stage.Tap(Key.Delete);
        // The caret is already at the end, so this does nothing and y is added last.
        _stage.Tap(Key.RightArrow);
        _stage.Type("y");
        _stage.ClickPage(100, 55);
        // The fourth digit goes past maxlength and brings no event. Moving the caret back makes no
        // room, so the 5 is refused as well.
        _stage.Type("1234");
        _stage.Tap(Key.LeftArrow);
        _stage.Type("5");
        _stage.ClickPage(100, 95);
        // The readonly field takes neither the letter nor the deletion, so nothing is heard from
        // it.
        _stage.Type("z");
        _stage.Tap(Key.Backspace);
        _stage.ClickPage(100, 150);
        _stage.Type("😀");
        _stage.Tap(Key.Backspace);

        Assert.Equal(
            ["word a", "word ab", "word ab😀", "word ab😀c", "word a😀c", "word xa😀c", "word x😀c", "word x😀", "word x😀y", "short 1", "short 12", "short 123", "face 😀", "face "],
            _stage.Heard);
    }

    // Ten-pixel glyphs of a monospaced face are six pixels wide, so each click lands beside a known character. Text aligned
    // to the right leaves a pixel for the caret after it, so its last character reaches from 293 to 299.
    [Fact]
    public void A_click_puts_the_caret_where_the_text_is_shown_aligned_within_its_field_and_scrolled_to_its_caret()
    {
        _stage.Open("""
            <style>
            body { margin: 0 }
            input { display: block; width: 300px; height: 30px; margin: 0 0 10px; padding: 0; border: 0; font: 10px 'Liberation Mono' }
            </style>
            <input id=left value=abcdef><input id=center value=abcdef style="text-align: center"><input id=right value=abcdef style="text-align: right">
            <input id=long style="width: 100px">
            <script>
            for (const field of document.querySelectorAll('input'))
              field.addEventListener('input', () => host.send(`${field.id} ${field.value}`));
            </script>
            """);

        // The centred text is 36 pixels wide and starts at 132, so 100 lies before it and 200
        // after it. In the right-aligned field the 5 reaches from 293 to 299 with its middle at
        // 296, so a click at 296.5 puts the caret behind it.
        foreach ((float x, float y, string typed) in new[] { (100f, 15f, "1"), (100, 55, "2"), (200, 55, "3"), (200, 95, "4"), (299, 95, "5"), (296.5f, 95, "6") })
        {
            _stage.ClickPage(x, y);
            _stage.Type(typed);
        }

        Assert.Equal(["left abcdef1", "center 2abcdef", "center 2abcdef3", "right 4abcdef", "right 4abcdef5", "right 4abcdef56"], _stage.Heard);

        // Forty characters take 240 pixels, so the field has moved its text 141 pixels on to show the caret at the end.
        _stage.ClickPage(50, 135);
        _stage.Type(new string('a', 40));
        // Typing forty letters brought forty events; clearing them leaves just the one for the X.
        _stage.Heard.Clear();
        // The click falls 50 + 141 = 191 pixels into the text. Divided by 6 that is 31.8, which is
        // nearest to the place after 32 letters and so leaves 8 behind the X.
        _stage.ClickPage(50, 135);
        _stage.Type("X");

        Assert.Equal(["long " + new string('a', 32) + "X" + new string('a', 8)], _stage.Heard);
        _stage.AssertNoErrors();
    }

    /// <summary>
    /// The first page listens through an attribute on its body and the second through the document,
    /// once for the press and once for the release. Neither has anything to focus.
    /// </summary>
    [Theory]
    [InlineData("<body onkeydown=\"host.send('down ' + event.key)\">", "down a")]
    [InlineData("<script>document.addEventListener('keyup', event => host.send('up ' + event.key))</script>", "up a")]
    public void A_page_that_listens_for_keys_gets_them_while_nothing_has_the_focus(string html, string heard)
    {
        _stage.Open(html);
        _stage.Tap(Key.A);

        _stage.AwaitHeard(heard);
    }

    [Fact]
    public void Tab_goes_round_the_controls_that_can_take_the_focus_and_keys_reach_the_focused_one()
    {
        // Tab key events are filtered out of the log, so moves show as blur and focus alone. In
        // document order the disabled button, the span with tabindex -1 and the undisplayed input
        // are passed over, which leaves first, taken and last as the round.
        _stage.Open("""
            <style>body { margin: 0 } input, button, span { display: block; width: 100px; height: 20px }</style>
            <input id=first><button id=off disabled></button><span id=skipped tabindex=-1></span><span id=taken tabindex=0></span>
            <input id=hidden style="display: none"><button id=last onclick="host.send('clicked last')"></button>
            <script>
            for (const control of document.querySelectorAll('[id]')) {
              control.addEventListener('focus', () => host.send(`focus ${control.id}`));
              control.addEventListener('blur', () => host.send(`blur ${control.id}`));
            }
            document.addEventListener('keydown', event =>
              event.keyCode !== 9 && host.send(`down ${event.target.id} ${event.key} ${event.shiftKey} ${event.ctrlKey} ${event.altKey}`));
            onload = () => document.getElementById('last').focus();
            </script>
            """);

        // The load handler has put the focus on the last button, so this click takes it from there
        // to the first input.
        _stage.ClickPage(50, 10);
        _stage.Tap(Key.Tab);
        _stage.Tap(Key.Tab);
        // Return and, further down, Space click the focused button after its keydown has been
        // heard.
        _stage.Tap(Key.Return);
        // Going on from the last control wraps to the first, and the Shift+Tab after it wraps back
        // the other way.
        _stage.Tap(Key.Tab);
        _stage.Tap(Key.Tab, KeyModifiers.Shift);
        _stage.Tap(Key.Tab, KeyModifiers.Shift);
        _stage.Tap(Key.Tab, KeyModifiers.Shift);
        _stage.Tap(Key.B, KeyModifiers.Shift | KeyModifiers.Control);
        _stage.Tap(Key.C, KeyModifiers.Alt);
        _stage.Tap(Key.Tab, KeyModifiers.Shift);
        _stage.Tap(Key.Space);

        // The three spaces in "down last   false" are the two separators with the key name of the
        // space bar, itself a space, between them.
        Assert.Equal(
            [
                "focus last", "blur last", "focus first", "blur first", "focus taken", "blur taken", "focus last", "down last Enter false false false", "clicked last",
                "blur last", "focus first", "blur first", "focus last", "blur last", "focus taken", "blur taken", "focus first",
                "down first B true true false", "down first c false false true", "blur first", "focus last", "down last   false false false", "clicked last",
            ],
            _stage.Heard);
    }

    [Fact]
    public void A_key_event_names_a_modifier_held_on_either_side_of_the_keyboard()
    {
        int window = _stage.Open("""
            <script>
            document.addEventListener('keydown', event => host.send(`${event.key} ${event.shiftKey} ${event.ctrlKey} ${event.altKey}`));
            </script>
            """);

        // The library is called directly because its modifier bits tell left from right. Shift
        // also turns the key's name into "A", while Control and Alt leave it "a".
        foreach (Modifier held in (Modifier[])[Modifier.LeftShift, Modifier.RightShift, Modifier.LeftCtrl, Modifier.RightCtrl, Modifier.LeftAlt, Modifier.RightAlt])
            PageStage.Library.VxOnKeyEvent(window, (int)EKeyCode.KeyA, (byte)held, bDown: true);
        PageStage.Library.VxOnKeyEvent(window, (int)EKeyCode.KeyA, (byte)(Modifier.LeftMeta | Modifier.RightMeta), bDown: true);
        // Meta alone yields this text, as no flag of the event stands for it here. It is the last
        // to be sent, so the six before it have been heard by then.
        _stage.AwaitHeard("a false false false");

        Assert.Equal(
            ["A true false false", "A true false false", "a false true false", "a false true false", "a false false true", "a false false true", "a false false false"],
            _stage.Heard);
    }

    [Fact]
    public void Mouse_events_name_their_target_place_and_buttons_and_a_click_goes_to_what_both_press_and_release_were_in()
    {
        _stage.Open("""
            <style>body { margin: 0 } div, button { display: block; width: 100px; height: 50px; border: 0; padding: 0 } span { display: block; width: 20px; height: 20px }</style>
            <div id=a><span id=inner></span></div><div id=b></div><button id=off disabled><span id=within></span></button>
            <script>
            for (const type of ['mousedown', 'mouseup', 'click', 'wheel'])
              document.addEventListener(type, e => host.send(`${type} ${e.target.id} ${e.clientX},${e.clientY} ${e.button} ${e.buttons}${type === 'wheel' ? ' ' + e.deltaY : ''}`));
            </script>
            """);

        // The three blocks are 50 pixels high and stacked from the top, so a ends at 50, b at 100
        // and the disabled button at 150.
        _stage.ClickPage(10, 10);
        // Pressed in b and released in a, the mouse clicks what holds them both. That element has
        // no id, hence the double space in "click  60,10".
        _stage.MoveMouse(50, PageStage.Height - 75);
        _stage.PressMouse();
        _stage.MoveMouse(60, PageStage.Height - 10);
        _stage.ReleaseMouse();
        _stage.MoveMouse(60, PageStage.Height - 30);
        // The right button is number 2 and its bit in buttons is 2 as well. It brings no click.
        _stage.PressMouse(MouseButton.Right);
        _stage.ReleaseMouse(MouseButton.Right);
        // Neither the span inside the disabled button nor the button itself lets an event out, so
        // these two clicks leave no trace.
        _stage.ClickPage(10, 110);
        _stage.ClickPage(60, 110);
        _stage.MoveMouse(60, PageStage.Height - 30);
        // One notch towards the user is a deltaY of 60.
        _stage.Scroll(-1);

        Assert.Equal(
            [
                "mousedown inner 10,10 0 1", "mouseup inner 10,10 0 0", "click inner 10,10 0 0",
                "mousedown b 50,75 0 1", "mouseup a 60,10 0 0", "click  60,10 0 0",
                "mousedown a 60,30 2 2", "mouseup a 60,30 2 0",
                "wheel a 60,30 0 0 60",
            ],
            _stage.Heard);
    }

    [Fact]
    public void The_wheel_scrolls_the_innermost_box_that_can_still_go_and_then_the_page()
    {
        int window = _stage.Open("""
            <body style="margin: 0">
            <div id=box style="width: 200px; height: 100px; overflow: auto"><div style="height: 190px"></div></div>
            <div style="height: 1000px"></div>
            <script>
            const box = document.getElementById('box'), page = document.documentElement;
            onmessage = () => host.send(`${box.scrollTop} ${page.scrollTop} ${box.scrollHeight} ${page.scrollHeight}`);
            </script>
            </body>
            """);

        List<string> seen = [];
        // A notch is 60 pixels. The second takes the box the last 30 of its 90, and the other 30
        // do not pass on to the page. Likewise the two notches back are worth 120, but the page
        // uses 60 of them and the box stays at 90.
        foreach (float notches in new[] { -1f, -1, -1, 2, 3 })
        {
            _stage.MoveMouse(100, PageStage.Height - 50);
            _stage.Scroll(notches);
            com.vexil.Vexil.SendMessage(window, "read");
            _stage.StepUntil(() => _stage.Heard.Count > seen.Count);
            seen.Add(_stage.Heard[^1]);
        }

        // The box has 90 pixels to go, and then the page takes the wheel. Scrolled, the page has moved the box out from under
        // the pointer, so going back up moves the page first and the box after.
        Assert.Equal(["60 0 190 1100", "90 0 190 1100", "90 60 190 1100", "90 0 190 1100", "0 0 190 1100"], seen);
    }

    [Fact]
    public void A_page_where_nothing_takes_the_pointer_lets_it_pass_to_what_lies_beneath_until_something_does()
    {
        // The pointer-events property is inherited, so the paragraph and the empty element let the
        // pointer through too, until the message gives the latter a value of its own.
        int window = _stage.Open("""
            <html style="pointer-events: none"><p style="background: red">shown</p><i id=later></i>
            <script>onmessage = () => document.getElementById('later').style.pointerEvents = 'auto'</script>
            """);
        _stage.Step(3);
        // An enabled handler would catch the pointer for the whole window, so its state shows
        // whether the pointer passes through.
        var handler = com.vexil.Vexil.GetWindowRoot(window)!.GetComponent<com.vexil.VxEventHandler>()!;
        Assert.False(handler.Enabled);

        com.vexil.Vexil.SendMessage(window, "take it");
        _stage.Step(3);
        Assert.True(handler.Enabled);
    }

    [Fact]
    public void A_scrolled_box_tells_only_its_own_listeners_and_a_scrolled_page_tells_the_window_too()
    {
        // The document has no id, so its events are named by the fallback "document".
        _stage.Open("""
            <body style="margin: 0">
            <div id=box style="width: 200px; height: 100px; overflow: auto"><div style="height: 190px"></div></div>
            <div style="height: 1000px"></div>
            <script>
            const heard = where => event => host.send(`${where} ${event.target.id ?? 'document'} ${event.bubbles}`);
            document.getElementById('box').addEventListener('scroll', heard('box'));
            document.addEventListener('scroll', heard('document'));
            window.addEventListener('scroll', heard('window'));
            </script>
            </body>
            """);

        _stage.MoveMouse(100, PageStage.Height - 50);
        _stage.Scroll(-1);
        _stage.StepUntil(() => _stage.Heard.Count == 1);
        // At 300 the pointer is beside the box, which is 200 wide, so the wheel moves the page.
        _stage.MoveMouse(300, PageStage.Height - 50);
        _stage.Scroll(-1);
        _stage.StepUntil(() => _stage.Heard.Count == 3);
        // The extra steps give a surplus event time to arrive and spoil the list.
        _stage.Step(3);

        Assert.Equal(["box box false", "document document true", "window document true"], _stage.Heard);
    }

    [Fact]
    public void The_wheel_and_a_drag_scroll_the_box_under_the_pointer()
    {
        _stage.Open("""
            <body style="margin: 0">
            <div id=box style="width: 200px; height: 100px; overflow: auto"><div style="height: 1000px"></div></div>
            <button id=report style="width: 50px; height: 50px" onclick="host.send(String(document.getElementById('box').scrollTop))"></button>
            </body>
            """);

        _stage.MoveMouse(100, PageStage.Height - 50);
        _stage.Scroll(-2);
        // The button below the box reports the offset, so moving there and clicking must leave the
        // box where it is.
        _stage.ClickPage(25, 125);
        _stage.StepUntil(() => _stage.Heard.Count == 1);
        float wheeled = float.Parse(_stage.Heard[0]);
        Assert.True(wheeled > 0, $"Scrolled by {wheeled}.");

        // The pointer goes up from 90 to 30, so the content follows by 60 pixels on top of what
        // the wheel did.
        _stage.MoveMouse(100, PageStage.Height - 90);
        _stage.PressMouse();
        _stage.MoveMouse(100, PageStage.Height - 60);
        _stage.MoveMouse(100, PageStage.Height - 30);
        _stage.ReleaseMouse();
        _stage.ClickPage(25, 125);
        _stage.StepUntil(() => _stage.Heard.Count == 2);
        Assert.Equal(wheeled + 60, float.Parse(_stage.Heard[1]), 1);
    }

    [Fact]
    public void A_drag_that_has_taken_hold_follows_the_pointer_back_to_where_it_was_pressed_and_beyond()
    {
        int window = _stage.Open("""
            <body style="margin: 0">
            <div id=box style="width: 200px; height: 100px; overflow: auto"><div style="height: 1000px"></div></div>
            <script>onmessage = () => host.send(String(document.getElementById('box').scrollTop))</script>
            </body>
            """);
        string Offset()
        {
            // The count is taken before asking, so an earlier answer cannot pass for the new one.
            int heard = _stage.Heard.Count;
            com.vexil.Vexil.SendMessage(window, "read");
            _stage.StepUntil(() => _stage.Heard.Count > heard);
            return _stage.Heard[^1];
        }

        _stage.MoveMouse(100, PageStage.Height - 50);
        _stage.Scroll(-2);
        List<string> seen = [Offset()];
        _stage.PressMouse();
        // Pressed at 50: a little way off does not take hold yet, and once it has, the content stays under the pointer.
        foreach (float y in new[] { 53f, 20, 5, 48, 50, 90, 50 })
        {
            _stage.MoveMouse(100, PageStage.Height - y);
            seen.Add(Offset());
        }

        _stage.ReleaseMouse();
        // With the button up, moving on to 10 must not scroll; a drag still holding would give
        // 160.
        _stage.MoveMouse(100, PageStage.Height - 10);
        seen.Add(Offset());

        Assert.Equal(["120", "120", "150", "165", "122", "120", "80", "120", "120"], seen);
    }
}
