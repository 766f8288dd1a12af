namespace com.vexil;

/// <summary>A colour that reads as 0xAARRGGBB when taken as one little-endian word.</summary>
public record struct NativeColor(byte blue, byte green, byte red, byte alpha)
{
    public byte blue = blue;
    public byte green = green;
    public byte red = red;
    public byte alpha = alpha;

    public override readonly int GetHashCode() => VxHash.Get(blue, green, red, alpha);

    public override readonly string ToString() => $"Blue: {blue}, Green: {green}, Red: {red}, Alpha: {alpha}";
}
