namespace com.vexil;

/// <summary>A rectangle in page pixels, placed by its top-left corner.</summary>
public record struct NativeRect(float x, float y, float width, float height)
{
    public float x = x;
    public float y = y;
    public float width = width;
    public float height = height;

    public override readonly int GetHashCode() => VxHash.Get(x, y, width, height);

    public override readonly string ToString() => $"X: {x}, Y: {y}, Width: {width}, Height: {height}";
}
