namespace com.vexil;

/// <summary>One side of a styled border.</summary>
public record struct Border
{
    public int width;
    public BorderStyle style;
    public NativeColor color;

    public override readonly int GetHashCode() => VxHash.Get(width, style, color);

    public override readonly string ToString() => $"Width: {width}, Style: {style}, Color: {color}";
}
