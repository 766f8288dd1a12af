/*
 * Holds one filled rectangle, whose position is moved into the matrix.
 */
namespace com.vexil;

internal sealed class RectCmd : WidgetCmd<RectUI>
{
    public NativeColor color;
    public NativeRadiuses radius;

    /// <summary>
    /// The rect keeps its x and y although localMat includes them already, so adding them again
    /// would shift it twice.
    /// </summary>
    public void Set(in NativeMatrix mat, NativeRect rect, NativeColor color, in NativeRadiuses radius) =>
        (localMat, this.rect, this.color, this.radius) = (VxMisc.Translate(mat, rect.x, rect.y), rect, color, radius);

    public override string ToString() => $"{base.ToString()}, Color: {color}, Radius: {radius}";
}
