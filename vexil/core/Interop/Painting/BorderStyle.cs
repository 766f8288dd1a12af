namespace com.vexil;

/// <summary>How a border side or a line is stroked.</summary>
public enum BorderStyle
{
    border_style_none = 0,
    border_style_hidden = 1,
    border_style_dotted = 2,
    border_style_dashed = 3,
    border_style_solid = 4,
    border_style_double = 5,
    border_style_groove = 6,
    border_style_ridge = 7,
    border_style_inset = 8,
    border_style_outset = 9,
}
