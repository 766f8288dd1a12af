namespace com.vexil;

/// <summary>The slant of a page's font.</summary>
public enum FontStyle
{
    fontStyleNormal = 0,
    fontStyleItalic = 1,
}
