namespace Brix.UI;

/// <summary>A mouse button. A finger counts as the left one.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
