namespace com.vexil;

/// <summary>Fills a rounded rectangle with one colour.</summary>
public record struct DrawRectBuffer
{
    public uint id;
    public NativeMatrix mat;
    public NativeRect rect;
    public NativeColor color;
    public uint mask;
    public NativeRadiuses radius;

    public override readonly int GetHashCode() => VxHash.Get(id, mat, rect, color, mask, radius);

    public override readonly string ToString() =>
        $"Id: {id}, Mat: {mat}, Rect: {rect}, Color: {color}, Mask: {mask}, Radius: {radius}";
}
