namespace com.vexil;

/// <summary>How a texture will be used. A static one is never updated.</summary>
[Flags]
public enum ImageFlag
{
    IMAGE_OWNDATA = 1,
    IMAGE_STATIC = 2,
}
