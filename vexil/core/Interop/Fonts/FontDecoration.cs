namespace com.vexil;

/// <summary>The lines drawn along a text.</summary>
[Flags]
public enum FontDecoration
{
    font_decoration_none = 0,
    font_decoration_underline = 1,
    font_decoration_linethrough = 2,
    font_decoration_overline = 4,
}
