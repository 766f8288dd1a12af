namespace com.vexil;

/// <summary>Draws one line of text.</summary>
public record struct DrawTextBuffer
{
    public uint id;
    public int fontId;
    public NativeMatrix mat;
    public nint textPtr;
    public NativeString text;
    public NativeColor color;
    public NativeRect rect;

    public override readonly int GetHashCode() => VxHash.Get(id, fontId, mat, text.hashCode, color, rect);

    public override readonly string ToString() =>
        $"Id: {id}, FontId: {fontId}, Mat: {mat}, Text: {text}, Color: {color}, Rect: {rect}";
}
