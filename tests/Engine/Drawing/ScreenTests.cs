/*
 * Checks that Screen, Input and Clipboard pass their changes on to the window, and that a restart
 * restores the screen's first values. A RecordingWindow stands in Screen.Window and lists the
 * calls it gets, which are compared in order at the end.
 */
using Brix;

namespace Tava.Tests.Engine;

public sealed class ScreenTests
{
    [Fact]
    public void The_window_hears_whether_the_display_may_sleep_and_where_composition_goes_and_a_stop_brings_back_the_first_screen()
    {
        using var stage = new Stage();
        // Set before the window is in place, so it is not recorded and the move to (3, 4) counts
        // as a change.
        Input.CompositionPosition = default;
        var window = new RecordingWindow();
        Screen.Window = window;
        try
        {
            Screen.MaySleep = false;
            Input.CompositionPosition = new(3, 4);
            // The same position again must not reach the window a second time.
            Input.CompositionPosition = new(3, 4);
            Input.CompositionPosition = new(5, 6);

            // Only composition that is under way is cancelled.
            Input.CompositionEnabled = true;
            InputQueue.Compose("ka");
            stage.Step();
            Input.CompositionEnabled = false;
            // The composition ended with the line above, so this adds no second "cancel".
            Input.CompositionEnabled = false;
            Screen.Resize(300, 200, 144);
            Assert.Equal((300, 200, 144f, false), (Screen.Width, Screen.Height, Screen.Dpi, Screen.MaySleep));
            // The clipboard is the window's while there is one.
            Clipboard.Text = "ace";
            // Changed behind the Clipboard's back, which shows that it reads from the window and
            // keeps no copy.
            window.ClipboardText = "king";
            Assert.Equal("king", Clipboard.Text);

            stage.Restart();
            Assert.Equal((1280, 720, Screen.PlainDpi, true), (Screen.Width, Screen.Height, Screen.Dpi, Screen.MaySleep));
            Assert.Equal(["sleep False", "composition (3, 4)", "composition (5, 6)", "cancel", "sleep True"], window.Calls);
        }
        finally
        {
            // Screen.Window is static and would outlive a failed test. This runs before the stage
            // is disposed, as the stage was declared outside the try.
            Screen.Window = null;
        }
    }

    private sealed class RecordingWindow : IWindow
    {
        public List<string> Calls { get; } = [];

        public string ClipboardText { get; set; } = "";

        public void AllowSleep(bool allowed) => Calls.Add($"sleep {allowed}");

        public void PlaceComposition(Vector2 position) => Calls.Add($"composition {position}");

        public void CancelComposition() => Calls.Add("cancel");

        public void Present(IGpuTexture frame) => Calls.Add("present");
    }
}
