using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>The used widths of a margin, border or padding.</summary>
internal readonly record struct Edges(float Top, float Right, float Bottom, float Left)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static Edges operator +(Edges a, Edges b) =>
        new(a.Top + b.Top, a.Right + b.Right, a.Bottom + b.Bottom, a.Left + b.Left);

    /// <summary>Percentages are of the containing block's width on all four sides; auto counts as 0.</summary>
    public static Edges Of(in Sides<Length> sides, float width) =>
        new(sides.Top.Of(width), sides.Right.Of(width), sides.Bottom.Of(width), sides.Left.Of(width));

    public RectangleF Grow(RectangleF inner) =>
        new(inner.X - Left, inner.Y - Top, inner.Width + Horizontal, inner.Height + Vertical);

    public RectangleF Shrink(RectangleF outer) =>
        new(outer.X + Left, outer.Y + Top, Math.Max(0, outer.Width - Horizontal), Math.Max(0, outer.Height - Vertical));
}
