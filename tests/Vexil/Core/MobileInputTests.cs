/*
 * Checks how touches and on-screen keyboard text reach the script library when the stage is set up
 * as a mobile platform. Touches go in through InputQueue and are read back with InfoOf, while
 * keyboard text comes out as recorded OnKeyBoardInput calls. Window opens a page on first use, and
 * input arrives only once Stage.Step has run a frame.
 */
using Brix;
using com.vexil;
using UiEngine = com.vexil.Vexil;

namespace Tava.Tests.Vexil.Core;

public sealed class MobileInputTests() : PageFixture(setup => setup with { Platform = PlatformKind.Mobile })
{
    [Fact]
    public void The_first_ten_fingers_go_to_the_current_window_alone_and_none_while_it_is_hidden()
    {
        int first = Window;
        // Twelve fingers go down, two over the limit of ten, so touche9 holds the last one let
        // through.
        for (int finger = 0; finger < 12; finger++)
            InputQueue.SetTouch(finger, new(finger, 90), TouchPhase.Began);
        Stage.Step();
        Assert.Equal(10, Library.InfoOf(first).touchCount);
        Assert.Equal(new(9, 9, 10, ETouchPhase.em_touch_phase_began), Library.InfoOf(first).touche9);

        // The page opened last becomes the current one, so the first loses fingers that are still
        // down.
        int second = Pages.Open();
        Stage.Step();
        Assert.Equal((0, 10), (Library.InfoOf(first).touchCount, Library.InfoOf(second).touchCount));

        // The current window takes none while it is hidden, and no other takes them in its place.
        UiEngine.GetWindowRoot(second)!.Active = false;
        Stage.Step();
        Assert.Equal((0, 0), (Library.InfoOf(first).touchCount, Library.InfoOf(second).touchCount));
    }

    [Theory]
    [InlineData(EKeyboardType.em_Keyboard_Default, KeyboardLayout.Default, false)]
    [InlineData(EKeyboardType.em_Keyboard_Number, KeyboardLayout.NumberPad, false)]
    [InlineData(EKeyboardType.em_Keyboard_Password, KeyboardLayout.Default, true)]
    public void A_field_opens_the_on_screen_keyboard_of_its_kind_with_its_text(EKeyboardType type, KeyboardLayout layout, bool secure)
    {
        Assert.True(Table.ActivateInput.Bind()(Window, type, Text("é1"), 0));
        OnScreenKeyboard keyboard = OnScreenKeyboard.Current!;
        Assert.Equal((layout, secure, "é1"), (keyboard.Layout, keyboard.IsSecure, keyboard.Text));
    }

    [Theory]
    [InlineData(Key.Return, "42 True True False")]
    [InlineData(Key.Escape, "42 False False True")]
    public void The_on_screen_keyboard_sends_its_whole_text_until_it_closes(Key closing, string lastSent)
    {
        Table.ActivateInput.Bind()(Window, EKeyboardType.em_Keyboard_Number, Text("4"), 0);
        Assert.Equal(KeyboardLayout.NumberPad, OnScreenKeyboard.Current!.Layout);
        Stage.Step(2);
        Stage.Type("2");
        Stage.Tap(closing);

        // For Escape the last text equals the second, and Distinct folds the two: two calls are
        // expected there against three for Return, because closing without a change sends nothing
        // more.
        string[] sent = ["4 False False True", "42 False False True", lastSent];
        Assert.Equal(sent.Distinct().Select(text => $"OnKeyBoardInput {Window} {text}"), Library.TakeCalls("OnKey"));
        // The keyboard has already closed by itself, so there is no field left to leave.
        Assert.False(Table.DeativateInput.Bind()(Window));
    }
    [Fact]
    public void Leaving_a_field_hides_its_keyboard_and_the_next_field_sends_its_own_text_even_when_it_is_the_same()
    {
        Table.ActivateInput.Bind()(Window, EKeyboardType.em_Keyboard_Default, Text("4"), 0);
        OnScreenKeyboard first = OnScreenKeyboard.Current!;
        Stage.Step();
        Assert.True(Table.DeativateInput.Bind()(Window));
        Assert.Equal(KeyboardStatus.LostFocus, first.Status);
        Stage.Step();

        Table.ActivateInput.Bind()(Window, EKeyboardType.em_Keyboard_Default, Text("4"), 0);
        Stage.Step();

        // Each field sends its text once. Remembering "4" from the first field would swallow the
        // second call.
        Assert.Equal([$"OnKeyBoardInput {Window} 4 False False True", $"OnKeyBoardInput {Window} 4 False False True"],
            Library.TakeCalls("OnKey"));
    }
}
