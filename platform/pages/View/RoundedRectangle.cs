using System.Drawing;
using System.Numerics;

namespace Tava.Platform.Pages;

/// <summary>A rectangle with elliptic corners.</summary>
/// <param name="Radii">Clockwise from the top left corner, which is in the place of the top side.</param>
internal readonly record struct RoundedRectangle(RectangleF Area, Sides<Vector2> Radii = default)
{
    public bool IsRounded => Radii != default;

    /// <summary>A border box. Radii that would overlap are all scaled down alike.</summary>
    public static RoundedRectangle Of(ComputedStyle style, RectangleF area)
    {
        Sides<Vector2> radii = default;
        for (int corner = 0; corner < 4; corner++)
            radii[corner] = Usable(new Vector2(style.Radii[corner].X.Of(area.Width), style.Radii[corner].Y.Of(area.Height)));
        if (radii == default)
            return new RoundedRectangle(area);

        float widest = Math.Max(radii[0].X + radii[1].X, radii[2].X + radii[3].X);
        float tallest = Math.Max(radii[0].Y + radii[3].Y, radii[1].Y + radii[2].Y);
        float scale = Math.Min(1, Math.Min(area.Width / widest, area.Height / tallest));
        return new RoundedRectangle(area, new(radii[0] * scale, radii[1] * scale, radii[2] * scale, radii[3] * scale));
    }

    /// <summary>The inner edge of a border or padding of these widths.</summary>
    public RoundedRectangle Inset(Edges by) => new(by.Shrink(Area), new(
        Usable(Radii[0] - new Vector2(by.Left, by.Top)), Usable(Radii[1] - new Vector2(by.Right, by.Top)),
        Usable(Radii[2] - new Vector2(by.Right, by.Bottom)), Usable(Radii[3] - new Vector2(by.Left, by.Bottom))));

    /// <summary>What lies within <paramref name="outer"/>, which rounds the corners that the two share.</summary>
    public RoundedRectangle Within(RoundedRectangle outer)
    {
        var part = new RoundedRectangle(RectangleF.Intersect(Area, outer.Area));
        Sides<Vector2> radii = default;
        for (int corner = 0; corner < 4; corner++)
            radii[corner] = Vector2.Max(RadiusAt(corner, part), outer.RadiusAt(corner, part));
        return part with { Radii = radii };
    }

    public bool Contains(Vector2 point)
    {
        for (int corner = 0; corner < 4; corner++)
        {
            Vector2 fromCentre = Radii[corner] - Vector2.Abs(point - Corner(corner));
            if (fromCentre is { X: > 0, Y: > 0 } && (fromCentre / Radii[corner]).LengthSquared() > 1)
                return false;
        }

        return Area.Contains(point.X, point.Y);
    }

    private Vector2 RadiusAt(int corner, RoundedRectangle part) =>
        Vector2.DistanceSquared(Corner(corner), part.Corner(corner)) < 1 ? Radii[corner] : default;

    private Vector2 Corner(int corner) => new(corner is 0 or 3 ? Area.Left : Area.Right, corner < 2 ? Area.Top : Area.Bottom);

    private static Vector2 Usable(Vector2 radius) => radius is { X: > 0, Y: > 0 } ? radius : default;
}
