/*
 * Keeps eight radii as adjacent floats, which lets the hash walk them as one span instead of
 * naming each.
 */
using System.Runtime.InteropServices;

namespace com.vexil;

/// <summary>Elliptic corner radii, horizontal then vertical, clockwise from the top-left corner.</summary>
public record struct NativeRadiuses(
    float topLeftX, float topLeftY, float topRightX, float topRightY, float bottomRightX, float bottomRightY,
    float bottomLeftX, float bottomLeftY)
{
    public float topLeftX = topLeftX;
    public float topLeftY = topLeftY;
    public float topRightX = topRightX;
    public float topRightY = topRightY;
    public float bottomRightX = bottomRightX;
    public float bottomRightY = bottomRightY;
    public float bottomLeftX = bottomLeftX;
    public float bottomLeftY = bottomLeftY;

    public override readonly int GetHashCode()
    {
        int hash = 0;
        // The span starts at topLeftX and covers eight floats, so it relies on the fields staying
        // adjacent, in sequence and of one type; a field put between them would be hashed in place
        // of a radius. The first round yields topLeftX's own hash, since 0 * 397 is 0.
        foreach (float radius in MemoryMarshal.CreateReadOnlySpan(in topLeftX, 8))
            hash = (hash * 397) ^ VxHash.OfFloat(radius);
        return hash;
    }

    public override readonly string ToString() =>
        $"TopLeftX: {topLeftX}, TopLeftY: {topLeftY}, TopRightX: {topRightX}, TopRightY: {topRightY}, " +
        $"BottomRightX: {bottomRightX}, BottomRightY: {bottomRightY}, BottomLeftX: {bottomLeftX}, BottomLeftY: {bottomLeftY}";
}
