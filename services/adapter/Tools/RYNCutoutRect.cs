namespace RYN;

/// <summary>The edges of a screen cutout or of the safe area.</summary>
public sealed class RYNCutoutRect
{
    public int Top { get; set; }
    public int Bottom { get; set; }
    public int Left { get; set; }
    public int Right { get; set; }

    public override string ToString() => new Dump()
        .Field("top", Top)
        .Field("bottom", Bottom)
        .Field("left", Left)
        .Field("right", Right)
        .End();
}
