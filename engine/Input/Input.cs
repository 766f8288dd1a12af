namespace Brix;

/// <summary>
/// The mouse, the fingers and the keyboard as this frame sees them. A frame holds at most one change of each button and
/// one key event, so even a click or a word that took less than a frame is seen step by step.
/// </summary>
public static class Input
{
    private static readonly ButtonStates Buttons = new();
    private static readonly ButtonStates Keys = new();
    private static readonly TouchList Fingers = new();

    /// <summary>Raised once a frame's input has been taken in, before the event system or any component sees it.</summary>
    public static event Action? Updated;

    /// <summary>In screen pixels from the bottom left.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>The wheel's notches in this frame; positive y is away from the user.</summary>
    public static Vector2 ScrollDelta { get; private set; }

    public static bool MousePresent => Application.Platform != PlatformKind.Mobile;

    /// <summary>True on a mobile platform, and elsewhere once a finger has touched the screen.</summary>
    public static bool TouchSupported
    {
        get => field || Application.Platform == PlatformKind.Mobile;
        private set;
    }

    public static int TouchCount => Fingers.Touches.Count;

    public static KeyEvent? KeyEvent { get; private set; }

    /// <summary>The text typed in this frame. When there is any, there is a <see cref="KeyEvent"/> too.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>Whether text that an input method is still composing is reported.</summary>
    public static bool CompositionEnabled
    {
        get;
        set
        {
            field = value;
            if (value || CompositionText.Length == 0)
                return;

            CompositionText = "";
            Screen.Window?.CancelComposition();
        }
    }

    public static string CompositionText { get; private set; } = "";

    /// <summary>The screen point near which the input method shows its candidates.</summary>
    public static Vector2 CompositionPosition
    {
        get;
        set
        {
            if (field != value)
                Screen.Window?.PlaceComposition(value);
            field = value;
        }
    }

    public static bool IsMouseButtonHeld(MouseButton button) => Buttons.IsHeld((int)button);

    public static bool MouseButtonWentDown(MouseButton button) => Buttons.WentDown((int)button);

    public static bool MouseButtonWentUp(MouseButton button) => Buttons.WentUp((int)button);

    public static bool IsKeyHeld(Key key) => Keys.IsHeld((int)key);

    public static bool KeyWentDown(Key key) => Keys.WentDown((int)key);

    public static bool KeyWentUp(Key key) => Keys.WentUp((int)key);

    public static Touch GetTouch(int index) => Fingers.Touches[index];

    internal static void BeginFrame()
    {
        Buttons.BeginFrame();
        Keys.BeginFrame();
        Fingers.BeginFrame();
        (ScrollDelta, KeyEvent, TypedText) = (default, null, "");

        while (InputQueue.Events.TryPeek(out var next) && TryTake(next))
            InputQueue.Events.Dequeue();
        OnScreenKeyboard.Current?.TakeInput();
        Guarded.Raise(Updated);
    }

    internal static void Stop()
    {
        Updated = null;
        InputQueue.Events.Clear();
        OnScreenKeyboard.Current?.Hide();
        Buttons.ReleaseAll();
        Keys.ReleaseAll();
        Fingers.Touches.Clear();
        (MousePosition, TouchSupported, CompositionEnabled) = (default, false, false);
        BeginFrame();
    }

    /// <summary>False leaves the event, and all behind it, to the next frame.</summary>
    private static bool TryTake(in InputEvent next)
    {
        switch (next.Kind)
        {
            // A press or release is seen where it happened, and apart from the keys before and after it.
            case InputEvent.Kinds.MouseMove when !Buttons.AnyChanged:
                MousePosition = next.Point;
                return true;
            case InputEvent.Kinds.MouseButton when !Buttons.Changed(next.Id) && KeyEvent is null:
                Buttons.Set(next.Id, next.IsDown);
                return true;
            case InputEvent.Kinds.Wheel:
                ScrollDelta += next.Point;
                return true;
            case InputEvent.Kinds.Touch:
                TouchSupported = true;
                return Fingers.TryTake(next.Id, next.Point, next.Phase);
            case InputEvent.Kinds.Key when KeyEvent is null && !Buttons.AnyChanged:
                KeyEvent = next.Key;
                Keys.Set((int)next.Key.Key, next.Key.IsDown);
                return true;
            case InputEvent.Kinds.Text when KeyEvent is not { IsDown: false } && !Buttons.AnyChanged:
                KeyEvent ??= new KeyEvent(Key.None, KeyModifiers.None, IsDown: true);
                TypedText += next.Text;
                CompositionText = "";
                return true;
            case InputEvent.Kinds.Composition:
                CompositionText = CompositionEnabled ? next.Text : "";
                return true;
            default:
                return false;
        }
    }
}
