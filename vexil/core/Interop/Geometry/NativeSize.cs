/*
 * Holds a width and a height as adjacent floats, and hashes and prints them in that order.
 */
namespace com.vexil;

/// <summary>A size in page pixels.</summary>
public record struct NativeSize(float width, float height)
{
    public float width = width;
    public float height = height;

    public override readonly int GetHashCode() => VxHash.Get(width, height);

    public override readonly string ToString() => $"Width: {width}, Height: {height}";
}
