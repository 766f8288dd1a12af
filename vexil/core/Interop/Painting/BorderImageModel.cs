namespace com.vexil;

/// <summary>Whether the middle of a sliced image is drawn.</summary>
public enum BorderImageModel
{
    image_fill = 0,
    image_border = 1,
}
