namespace com.vexil;

/// <summary>How the pieces of a sliced image fill their places.</summary>
public enum BorderImageRepeat
{
    image_stretch = 0,
    image_repeat = 1,
}
