using Brix;

namespace com.vexil;

/// <summary>A key event that waits to be sent to the page, with the text that it typed. The default is no event.</summary>
internal record struct VxInputEvent(bool isKey, Key keyCode, KeyModifiers modifiers, bool isDown, string? text)
{
    public void Use() => this = default;
}
