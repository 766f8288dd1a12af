namespace com.vexil;

/// <summary>Hints on a rectangle command.</summary>
[Flags]
public enum DrawMask
{
    CHECK_RECT = 2,
    IMAGE_BATCH_RENDER = 4,
}
