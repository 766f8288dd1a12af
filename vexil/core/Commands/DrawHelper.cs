namespace com.vexil;

public static class DrawHelper
{
    /// <summary>The draw kinds, which tie a command class to the widget class that shows it.</summary>
    public enum Type
    {
        Unkonw = 0,
        Texture = 1,
        Text = 2,
        MultiText = 3,
        Border = 4,
        Line = 5,
        MultiLine = 6,
        Rect = 7,
        Clip = 8,
        Group = 9,
        Shadow = 10,
        Window = 11,
        Slot = 12,
        RenderLayer = 13,
    }
}
