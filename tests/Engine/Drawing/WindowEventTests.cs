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
        InputEvents.Report(new() { button = right }, density: 1.5f);
        // A finger's place is a share of the window's size.
        var finger = new SDL_TouchFingerEvent { type = SDL_EVENT_FINGER_DOWN, fingerID = (SDL_FingerID)3, x = 0.25f, y = 0.75f };
        InputEvents.Report(new() { tfinger = finger }, density: 2);
        stage.Step();

        Assert.Equal((new Vector2(45, top - 1.5f), true, false),
            (Input.MousePosition, Input.IsMouseButtonHeld(MouseButton.Right), Input.IsMouseButtonHeld(MouseButton.Left)));
        Assert.Equal((3, new Vector2(Screen.Width * 0.25f, top * 0.25f)), (Input.GetTouch(0).FingerId, Input.GetTouch(0).Position));

        InputEvents.Report(new() { wheel = new() { type = SDL_EVENT_MOUSE_WHEEL, y = -2 } }, density: 2);
        var control = new SDL_KeyboardEvent { type = SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_Q, down = true, mod = SDL_Keymod.SDL_KMOD_LCTRL };
        InputEvents.Report(new() { key = control }, density: 2);
        stage.Step();
        Assert.Equal((-2, new KeyEvent(Key.Q, KeyModifiers.Control, true)), (Input.ScrollDelta.Y, Input.KeyEvent));
    }
}
