namespace com.vexil;

internal sealed class BorderCmd : WidgetCmd<BorderUI>
{
    public NativeBorder border;
    public NativeRadiuses radius;

    /// <summary>The matrix alone places a border: the rectangle gives only its size.</summary>
    public void Set(in NativeMatrix mat, NativeRect rect, in NativeBorder border, in NativeRadiuses radius) =>
        (localMat, this.rect, this.border, this.radius) = (mat, rect, border, radius);

    public override string ToString() => $"{base.ToString()}, Border: {border}, Radius: {radius}";
}
