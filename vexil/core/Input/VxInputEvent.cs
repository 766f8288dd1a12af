using Brix;

namespace com.vexil;

/// <summary>A key event that waits to be sent to the page, with the text that it typed. The default is no event.</summary>
internal record struct VxInputEvent(bool isKey, Key keyCode, KeyModifiers modifiers, VxInputEvent.EventType rawType, string? text)
{
    /// <summary>What the engine's event was; <see cref="EventType.Used"/> once it has been handed on.</summary>
    public enum EventType
    {
        Used,
        KeyDown,
        KeyUp,
    }

    public void Use() => this = default;
}
