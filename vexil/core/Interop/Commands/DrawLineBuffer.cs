namespace com.vexil;

/// <summary>Draws a straight line.</summary>
public record struct DrawLineBuffer
{
    public uint id;
    public NativeMatrix mat;
    public uint width;
    public BorderStyle line_type;
    public NativeColor color;
    public NativePoint begin_pt;
    public NativePoint end_pt;

    public override readonly int GetHashCode() => VxHash.Get(id, mat, width, line_type, color, begin_pt, end_pt);

    public override readonly string ToString() =>
        $"Id: {id}, Mat: {mat}, Width: {width}, LineType: {line_type}, Color: {color}, BeginPt: {begin_pt}, EndPt: {end_pt}";
}
