namespace com.vexil;

/// <summary>The box that a background fills.</summary>
public enum BackgroundBox
{
    background_box_border = 0,
    background_box_padding = 1,
    background_box_content = 2,
}
