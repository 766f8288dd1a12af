/*
 * Takes 12 bytes: four for the width, four for the style and four for the colour, with equality
 * comparing all three.
 */
namespace com.vexil;

/// <summary>One side of a border.</summary>
public record struct NativeLine(uint width, BorderStyle line_type, NativeColor color)
{
    public uint width = width;
    public BorderStyle line_type = line_type;
    public NativeColor color = color;

    public override readonly int GetHashCode() => VxHash.Get(width, line_type, color);

    public override readonly string ToString() => $"Width: {width}, LineType: {line_type}, Color: {color}";
}
