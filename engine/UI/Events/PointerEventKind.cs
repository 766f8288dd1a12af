namespace Brix.UI;

/// <summary>Which handler interface a pointer event is delivered through.</summary>
public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
}
