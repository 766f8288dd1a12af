namespace com.vexil;

/// <summary>The directions in which a background image is tiled.</summary>
public enum BackgroundRepeat
{
    background_repeat_repeat = 0,
    background_repeat_repeat_x = 1,
    background_repeat_repeat_y = 2,
    background_repeat_no_repeat = 3,
}
