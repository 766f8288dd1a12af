/*
 * Holds four edges as separate integers and prints them; nothing enforces an order between them.
 */
namespace RYN;

/// <summary>The edges of a screen cutout or of the safe area.</summary>
public sealed class RYNCutoutRect
{
    private int top;
    private int bottom;
    private int left;
    private int right;

    public int Top { get => top; set => top = value; }
    public int Bottom { get => bottom; set => bottom = value; }
    public int Left { get => left; set => left = value; }
    public int Right { get => right; set => right = value; }

    /// <summary>
    /// Has no base part, because this type is not a result itself but is held within RYNCutoutInfo.
    /// </summary>
    public override string ToString() => new Dump()
        .Field("top", top)
        .Field("bottom", bottom)
        .Field("left", left)
        .Field("right", right)
        .End();
}
