/*
 * Passes mouse, touch, key and text events from SDL to the engine's input queue and ignores other
 * events. Positions are converted on the way: SDL measures from the top in window units or
 * fractions, the engine from the bottom in screen pixels.
 */
using Brix;
using SDL;

namespace Tava.Platform.Window;

/// <summary>Turns SDL's input events into the engine's.</summary>
internal static class InputEvents
{
    /// <param name="density">The screen pixels in one of the window's own units.</param>
    public static void Report(SDL_Event happened, float density)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // With a density of 2 and a screen 1200 pixels high, a mouse at y 100 is 200
                // pixels from the top and is reported at 1000.
                InputQueue.MoveMouse(OnScreen(happened.motion.x * density, happened.motion.y * density));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                // The position goes first, so that the click counts where it happened even if no
                // motion event came before it.
                InputQueue.MoveMouse(OnScreen(happened.button.x * density, happened.button.y * density));
                // Buttons other than these three still move the mouse but press nothing.
                if (ButtonOf(happened.button.Button) is { } button)
                    InputQueue.SetMouseButton(button, happened.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Scroll(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Report(happened.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Report(happened.tfinger, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                Report(happened.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Report(happened.tfinger, TouchPhase.Cancelled);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                // A key without a counterpart arrives as Key.None and is still reported.
                var key = KeyMap.KeyOf(happened.key.key);
                InputQueue.SetKey(key, happened.key.down, KeyMap.ModifiersOf(happened.key.mod, key));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // Text comes apart from keys, because one character may take several presses or an
                // input method.
                InputQueue.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // This is text still being composed. An empty string means there is none at the
                // moment.
                InputQueue.Compose(happened.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// SDL gives fingers as fractions of the window, so they are scaled by the screen's size and
    /// not by density: 0.25 across 800 pixels is 200.
    /// </summary>
    private static void Report(SDL_TouchFingerEvent finger, TouchPhase phase) =>
        InputQueue.SetTouch((int)finger.fingerID, OnScreen(finger.x * Screen.Width, finger.y * Screen.Height), phase);

    private static Vector2 OnScreen(float x, float yFromTop) => new(x, Screen.Height - yFromTop);

    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };
}
