/*
 * Checks how SDL events become engine input and application state, by two routes. One hands events
 * straight to InputEvents.Report with a pixel density, then reads either the engine's input after
 * a stage step or the raw contents of InputQueue. The other pushes events onto SDL's own queue and
 * lets DesktopWindow.PumpEvents take them off, then looks at Application, Screen and InputQueue.
 * The second route runs over the graphics context that GpuStage shares across the process, so
 * OverTheSharedContext empties both queues before a test begins. Queue, screen and application
 * state are static, which is why the tests clear or reset what they rely on.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brix;
using SDL;
using Tava.Platform.Window;
using static SDL.SDL_EventType;

namespace Tava.Tests.Engine;

public sealed class WindowEventTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Pointer_and_finger_places_arrive_in_screen_pixels_counted_from_the_bottom()
    {
        // SDL counts y downwards from the top of the window and the engine upwards from the
        // bottom. With density 2, the point (10, 5) becomes 20 across and 10 down, hence top - 10.
        float top = Screen.Height;
        InputEvents.Report(new() { motion = new() { type = SDL_EVENT_MOUSE_MOTION, x = 10, y = 5 } }, density: 2);
        stage.Step();
        Assert.Equal(new Vector2(20, top - 10), Input.MousePosition);

        var right = new SDL_MouseButtonEvent
        {
            type = SDL_EVENT_MOUSE_BUTTON_DOWN,
            button = (byte)SDLButton.SDL_BUTTON_RIGHT,
            down = true,
            x = 30,
            y = 1,
        };
        // At density 1.5 the press at (30, 1) lands at (45, top - 1.5). The press itself moves the
        // mouse, with no motion event before it.
        InputEvents.Report(new() { button = right }, density: 1.5f);
        // A finger's place is a share of the window's size.
        var finger = new SDL_TouchFingerEvent { type = SDL_EVENT_FINGER_DOWN, fingerID = (SDL_FingerID)3, x = 0.25f, y = 0.75f };
        InputEvents.Report(new() { tfinger = finger }, density: 2);
        stage.Step();

        Assert.Equal((new Vector2(45, top - 1.5f), true, false),
            (Input.MousePosition, Input.IsMouseButtonHeld(MouseButton.Right), Input.IsMouseButtonHeld(MouseButton.Left)));
        // Density plays no part for a finger: x is 0.25 of the width, and y, 0.75 down from the
        // top, is 0.25 up from the bottom.
        Assert.Equal((3, new Vector2(Screen.Width * 0.25f, top * 0.25f)), (Input.GetTouch(0).FingerId, Input.GetTouch(0).Position));

        InputEvents.Report(new() { wheel = new() { type = SDL_EVENT_MOUSE_WHEEL, y = -2 } }, density: 2);
        // The left control key is given, and the side is expected to be dropped: the engine
        // reports plain Control.
        var control = new SDL_KeyboardEvent { type = SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_Q, down = true, mod = SDL_Keymod.SDL_KMOD_LCTRL };
        InputEvents.Report(new() { key = control }, density: 2);
        stage.Step();
        Assert.Equal((-2, new KeyEvent(Key.Q, KeyModifiers.Control, true)), (Input.ScrollDelta.Y, Input.KeyEvent));
    }

    [Fact]
    public unsafe void The_window_pauses_the_game_while_minimised_tells_of_focus_reports_its_size_and_passes_input_on()
    {
        // The cases form one running story, so their order matters: each expected state carries
        // over what the earlier events left. Focus and pause change independently, as when focus
        // returns while the window is still minimised. Maximising ends a pause just as restoring
        // does.
        DesktopWindow window = OverTheSharedContext();
        (SDL_EventType Happened, string State)[] cases =
        [
            (SDL_EVENT_WINDOW_FOCUS_LOST, "running, unfocused"), (SDL_EVENT_WINDOW_MINIMIZED, "paused, unfocused"),
            (SDL_EVENT_WINDOW_FOCUS_GAINED, "paused, focused"), (SDL_EVENT_WINDOW_RESTORED, "running, focused"),
            (SDL_EVENT_WINDOW_MINIMIZED, "paused, focused"), (SDL_EVENT_WINDOW_MAXIMIZED, "running, focused"),
        ];

        Assert.All(cases, each =>
        {
            Send(each.Happened);
            window.PumpEvents();
            Assert.Equal(each.State, $"{(Application.IsPaused ? "paused" : "running")}, {(Application.HasFocus ? "" : "un")}focused");
        });

        // The window is one pixel square.
        foreach (SDL_EventType resized in (SDL_EventType[])[SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED, SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED])
        {
            // A wrong size and dots per inch are set first, so the check passes only if the event
            // makes the window report its real values again. Doing this before each event keeps
            // the second from passing on the work of the first.
            Screen.Resize(30, 20, 200);
            Send(resized);
            window.PumpEvents();
            Assert.Equal((1, 1, Screen.PlainDpi), (Screen.Width, Screen.Height, Screen.Dpi));
        }

        // None of the events sent so far may count as a wish to quit.
        Assert.False(Application.IsQuitRequested);

        // Anything else is input, and reaches the game in screen pixels.
        var moved = new SDL_Event { motion = new() { type = SDL_EVENT_MOUSE_MOTION, windowID = SDL3.SDL_GetWindowID(GpuStage.Context.Window) } };
        Assert.True(SDL3.SDL_PushEvent(&moved), SDL3.SDL_GetError());
        window.PumpEvents();
        // No stage steps here, so the event is still waiting in the queue. That it is the only one
        // also shows that the focus, pause and size events queued no input.
        Assert.Equal(InputEvent.Kinds.MouseMove, Assert.Single(InputQueue.Events).Kind);
    }

    [Theory]
    [InlineData(SDL_EVENT_QUIT)]
    [InlineData(SDL_EVENT_WINDOW_CLOSE_REQUESTED)]
    public void Closing_the_window_quits(SDL_EventType happened)
    {
        DesktopWindow window = OverTheSharedContext();

        Send(happened);
        window.PumpEvents();

        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public unsafe void The_window_places_composition_at_the_caret_lets_the_display_sleep_as_asked_and_holds_the_clipboard()
    {
        DesktopWindow window = OverTheSharedContext();
        SDL_Rect area;
        int cursor;

        // The window counts from the top, in units of its own, which are pixels here.
        window.PlaceComposition(new Vector2(30, 5));
        // The caret comes in counted from the bottom, so 5 up becomes Screen.Height - 5 down. The
        // area handed to SDL is a single unit wide and high.
        Assert.True(SDL3.SDL_GetTextInputArea(GpuStage.Context.Window, &area, &cursor));
        Assert.Equal((30, Screen.Height - 5, 1, 1), (area.x, area.y, area.w, area.h));

        window.AllowSleep(false);
        Assert.False(SDL3.SDL_ScreenSaverEnabled());
        // Sleep is allowed again last, which leaves SDL's process-wide screen saver setting
        // switched on for whatever runs next.
        window.AllowSleep(true);
        Assert.True(SDL3.SDL_ScreenSaverEnabled());

        // The suit sign lies outside ASCII, so the text survives only if it is encoded and decoded
        // alike both ways.
        window.ClipboardText = "Ace ♠";
        Assert.Equal("Ace ♠", window.ClipboardText);
    }

    // One process can open one context, and the drawing tests hold it; its hidden window stands in for a shown one.
    private static DesktopWindow OverTheSharedContext()
    {
        // The object is made without running its constructor, which leaves its fields at their
        // defaults. Only the context is filled in below, so a window method that comes to need
        // another field will fail here until that is set too.
        var window = (DesktopWindow)RuntimeHelpers.GetUninitializedObject(typeof(DesktopWindow));
        // The field is looked up by the name the compiler gives an auto-property's storage. If
        // Context is renamed or gets a hand-written field, GetField returns null and the SetValue
        // call throws.
        typeof(DesktopWindow).GetField("<Context>k__BackingField", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(window, GpuStage.Context);
        // Pumping first drains events left on SDL's queue, and may itself queue input, so the
        // input queue is cleared after it and not before.
        window.PumpEvents();
        InputQueue.Events.Clear();
        return window;
    }

    private static unsafe void Send(SDL_EventType happened)
    {
        // SDL copies a pushed event into its queue, so the address of a local is enough. The event
        // waits there until the window is pumped.
        var sent = new SDL_Event
        {
            window = new() { type = happened, windowID = SDL3.SDL_GetWindowID(GpuStage.Context.Window) },
        };
        Assert.True(SDL3.SDL_PushEvent(&sent), SDL3.SDL_GetError());
    }

    [Fact]
    public unsafe void Each_window_event_queues_exactly_the_engine_events_it_stands_for()
    {
        (float width, float top) = (Screen.Width, Screen.Height);
        // The text events hold bare pointers, so this memory must stay allocated until the last
        // case has been reported. It is freed in the finally block, also when a case fails.
        nint typed = Marshal.StringToCoTaskMemUTF8("é"), composed = Marshal.StringToCoTaskMemUTF8("か");
        var touch = new Vector2(width * 0.25f, top - top * 0.75f);
        try
        {
            (SDL_Event Happened, InputEvent[] Queued)[] cases =
            [
                (Button(SDL_EVENT_MOUSE_BUTTON_DOWN, SDLButton.SDL_BUTTON_LEFT, down: true),
                    [Moved(6, top - 8), new(InputEvent.Kinds.MouseButton) { Id = (int)MouseButton.Left, IsDown = true }]),
                (Button(SDL_EVENT_MOUSE_BUTTON_UP, SDLButton.SDL_BUTTON_MIDDLE, down: false),
                    [Moved(6, top - 8), new(InputEvent.Kinds.MouseButton) { Id = (int)MouseButton.Middle, IsDown = false }]),
                (Button(SDL_EVENT_MOUSE_BUTTON_DOWN, SDLButton.SDL_BUTTON_X1, down: true), [Moved(6, top - 8)]),
                (new() { wheel = new() { type = SDL_EVENT_MOUSE_WHEEL, x = 1.5f, y = -2 } },
                    [new(InputEvent.Kinds.Wheel) { Point = new(1.5f, -2) }]),
                (Finger(SDL_EVENT_FINGER_DOWN), [Touched(TouchPhase.Began)]),
                (Finger(SDL_EVENT_FINGER_MOTION), [Touched(TouchPhase.Moved)]),
                (Finger(SDL_EVENT_FINGER_UP), [Touched(TouchPhase.Ended)]),
                (Finger(SDL_EVENT_FINGER_CANCELED), [Touched(TouchPhase.Cancelled)]),
                (new() { key = new() { type = SDL_EVENT_KEY_UP, key = SDL_Keycode.SDLK_KP_1, mod = SDL_Keymod.SDL_KMOD_RSHIFT } },
                    [new(InputEvent.Kinds.Key) { Key = new KeyEvent(Key.Keypad1, KeyModifiers.Shift | KeyModifiers.Numeric, false) }]),
                (new() { text = new() { type = SDL_EVENT_TEXT_INPUT, text = (byte*)typed } },
                    [new(InputEvent.Kinds.Text) { Text = "é" }]),
                (new() { edit = new() { type = SDL_EVENT_TEXT_EDITING, text = (byte*)composed } },
                    [new(InputEvent.Kinds.Composition) { Text = "か" }]),
                (new() { type = (uint)SDL_EVENT_WINDOW_SHOWN }, []),
            ];

            Assert.All(cases, each =>
            {
                // Each case starts from an empty queue, so the comparison covers exactly what one
                // event adds, in order. A button press, for example, queues the move before the
                // button, and the X1 button queues the move alone.
                InputQueue.Events.Clear();
                InputEvents.Report(each.Happened, density: 2);
                Assert.Equal(each.Queued, InputQueue.Events);
            });
        }
        finally
        {
            InputQueue.Events.Clear();
            Marshal.FreeCoTaskMem(typed);
            Marshal.FreeCoTaskMem(composed);
        }

        // The place (3, 4) at density 2 gives the (6, top - 8) expected in the cases.
        static SDL_Event Button(SDL_EventType type, SDLButton button, bool down) =>
            new() { button = new() { type = type, button = (byte)button, down = down, x = 3, y = 4 } };

        static SDL_Event Finger(SDL_EventType type) =>
            new() { tfinger = new() { type = type, fingerID = (SDL_FingerID)3, x = 0.25f, y = 0.75f } };

        static InputEvent Moved(float x, float y) => new(InputEvent.Kinds.MouseMove) { Point = new(x, y) };

        InputEvent Touched(TouchPhase phase) => new(InputEvent.Kinds.Touch) { Id = 3, Point = touch, Phase = phase };
    }
}
