namespace Brix;

/// <summary>
/// Where the window, or a test, reports what the user does. Positions are screen pixels from the bottom left.
/// <see cref="Input"/> takes the events from here in order, as many a frame as it can without hiding one.
/// </summary>
public static class InputQueue
{
    internal static Queue<InputEvent> Events { get; } = new();

    public static bool IsEmpty => Events.Count == 0;

    public static void MoveMouse(Vector2 position) => Events.Enqueue(new(InputEvent.Kinds.MouseMove) { Point = position });

    public static void SetMouseButton(MouseButton button, bool isDown) =>
        Events.Enqueue(new(InputEvent.Kinds.MouseButton) { Id = (int)button, IsDown = isDown });

    /// <param name="notches">Positive y is away from the user, positive x to the right.</param>
    public static void Scroll(Vector2 notches) => Events.Enqueue(new(InputEvent.Kinds.Wheel) { Point = notches });

    public static void SetTouch(int fingerId, Vector2 position, TouchPhase phase) =>
        Events.Enqueue(new(InputEvent.Kinds.Touch) { Id = fingerId, Point = position, Phase = phase });

    public static void SetKey(Key key, bool isDown, KeyModifiers modifiers = KeyModifiers.None) =>
        Events.Enqueue(new(InputEvent.Kinds.Key) { Key = new KeyEvent(key, modifiers, isDown) });

    /// <summary>Finished text. Directly after a key press, it is that key's text.</summary>
    public static void Type(string text) => Events.Enqueue(new(InputEvent.Kinds.Text) { Text = text });

    /// <summary>The text that the input method is still composing; empty when it has stopped.</summary>
    public static void Compose(string text) => Events.Enqueue(new(InputEvent.Kinds.Composition) { Text = text });
}
