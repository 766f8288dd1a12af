/*
 * Holds two adjacent floats and builds its hash and text from both of them.
 */
namespace com.vexil;

/// <summary>A point in page pixels.</summary>
public record struct NativePoint(float x, float y)
{
    public float x = x;
    public float y = y;

    public override readonly int GetHashCode() => VxHash.Get(x, y);

    public override readonly string ToString() => $"X: {x}, Y: {y}";
}
