namespace com.vexil;

/// <summary>A styled border. Mind the order: left, top, right, bottom.</summary>
public record struct Borders
{
    public Border left;
    public Border top;
    public Border right;
    public Border bottom;
    public NativeRadiuses radius;

    public override readonly int GetHashCode() => VxHash.Get(left, top, right, bottom, radius);

    public override readonly string ToString() => $"Left: {left}, Top: {top}, Right: {right}, Bottom: {bottom}, Radius: {radius}";
}
