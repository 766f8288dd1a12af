namespace Brix;

/// <summary>A character's box, in pixels from the pen on the baseline with y up, and its place in the font's atlas.</summary>
public readonly record struct Glyph(
    float Advance, int MinX, int MinY, int MaxX, int MaxY, Vector2 UvBottomLeft, Vector2 UvTopRight)
{
    public Vector2 UvTopLeft => new(UvBottomLeft.X, UvTopRight.Y);

    public Vector2 UvBottomRight => new(UvTopRight.X, UvBottomLeft.Y);
}
