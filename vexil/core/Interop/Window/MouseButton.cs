namespace com.vexil;

/// <summary>The bits of <see cref="MouseEvent.button"/>.</summary>
public enum MouseButton
{
    MB_None = 0,
    MB_Left = 1,
    MB_Middle = 2,
    MB_Right = 4,
    MB_Count = 5,
}
