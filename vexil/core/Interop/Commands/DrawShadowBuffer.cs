namespace com.vexil;

/// <summary>Gives the text that follows it a shadow.</summary>
public record struct DrawShadowBuffer
{
    public uint id;
    public NativeMatrix mat;
    public NativeColor color;
    public float blur;

    public override readonly int GetHashCode() => VxHash.Get(id, mat, color, blur);

    public override readonly string ToString() => $"Id: {id}, Mat: {mat}, Color: {color}, Blur: {blur}";
}
