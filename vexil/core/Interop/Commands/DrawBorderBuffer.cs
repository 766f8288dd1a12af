namespace com.vexil;

/// <summary>Draws a box's border.</summary>
public record struct DrawBorderBuffer
{
    public uint id;
    public NativeMatrix mat;
    public NativeRect rect;
    public NativeBorder border;
    public NativeRadiuses radius;

    public override readonly int GetHashCode() => VxHash.Get(id, mat, rect, border, radius);

    public override readonly string ToString() => $"Id: {id}, Mat: {mat}, Rect: {rect}, Border: {border}, Radius: {radius}";
}
