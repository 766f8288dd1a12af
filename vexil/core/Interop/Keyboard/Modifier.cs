namespace com.vexil;

/// <summary>The modifier keys held during a key event.</summary>
[Flags]
public enum Modifier
{
    None = 0,
    LeftAlt = 1,
    RightAlt = 2,
    LeftCtrl = 4,
    RightCtrl = 8,
    LeftShift = 16,
    RightShift = 32,
    LeftMeta = 64,
    RightMeta = 128,
}
