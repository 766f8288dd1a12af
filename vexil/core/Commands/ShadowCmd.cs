namespace com.vexil;

/// <summary>The shadow of the text that follows it. Without such a text it draws nothing.</summary>
internal sealed class ShadowCmd() : DrawCmd(DrawHelper.Type.Shadow)
{
    public float positionX;
    public float positionY;
    public float blur;
    public NativeColor color;

    public void Set(in NativeMatrix mat, NativeColor color, float blur) =>
        (positionX, positionY, this.color, this.blur) = (mat.e, mat.f, color, blur);

    public override string ToString() =>
        $"{base.ToString()}, positionX:{positionX}, positionY:{positionY}, Blur: {blur}, Color: {color}";
}
