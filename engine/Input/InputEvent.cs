namespace Brix;

/// <summary>One thing that the user did, waiting for its frame. Only the members that its kind needs are set.</summary>
internal readonly record struct InputEvent(InputEvent.Kinds Kind)
{
    public enum Kinds
    {
        MouseMove,
        MouseButton,
        Wheel,
        Touch,
        Key,
        Text,
        Composition,
    }

    /// <summary>The position of the mouse or the finger, or the wheel's movement.</summary>
    public Vector2 Point { get; init; }

    /// <summary>The mouse button or the finger.</summary>
    public int Id { get; init; }

    public bool IsDown { get; init; }

    public TouchPhase Phase { get; init; }

    public KeyEvent Key { get; init; }

    public string Text { get; init; } = "";
}
