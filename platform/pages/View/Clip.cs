using System.Drawing;
using System.Numerics;
using AngleSharp.Dom;

namespace Tava.Platform.Pages;

/// <summary>
/// A rectangle that cuts off what is drawn in it. Each level of nesting costs the host a stencil bit, so upright clips are
/// merged into one rectangle of the window, and only turned ones nest.
/// </summary>
internal sealed class Clip
{
    private const int DeepestNesting = 4;

    private Clip(IElement? owner, Matrix3x2 matrix, RectangleF area, Clip? outer)
    {
        (Owner, Matrix, Area, Outer) = (owner, matrix, area, outer);
        Depth = (outer?.Depth ?? 0) + 1;
        Bounds = outer is null ? matrix.Around(area) : RectangleF.Intersect(matrix.Around(area), outer.Bounds);
    }

    public IElement? Owner { get; }

    /// <summary>From the coordinates of <see cref="Area"/> to the window's.</summary>
    public Matrix3x2 Matrix { get; }

    public RectangleF Area { get; }

    public Clip? Outer { get; }

    public int Depth { get; }

    /// <summary>Nothing outside this rectangle of the window shows.</summary>
    public RectangleF Bounds { get; }

    /// <summary>The nearest rounded box that clips here, and its matrix.</summary>
    public (RoundedRectangle Shape, Matrix3x2 Matrix)? Rounding { get; private init; }

    public static Clip OfWindow(RectangleF window) => new(null, Matrix3x2.Identity, window, null);

    /// <summary>This clip, narrowed to a shape in page coordinates.</summary>
    public Clip Narrowed(IElement? owner, Matrix3x2 matrix, RoundedRectangle shape)
    {
        var rounding = shape.IsRounded ? (shape, matrix) : Rounding;
        RectangleF upright = matrix.Around(matrix.Snap(shape.Area));
        if (matrix.IsUpright && Matrix.IsIdentity)
            return new Clip(owner, Matrix, RectangleF.Intersect(Area, upright), Outer) { Rounding = rounding };
        if (matrix == Matrix)
            return new Clip(owner, Matrix, RectangleF.Intersect(Area, shape.Area), Outer) { Rounding = rounding };
        return new Clip(owner, matrix, shape.Area, Depth < DeepestNesting ? this : Outer) { Rounding = rounding };
    }

    /// <summary>True when it is plain that nothing of this rectangle of the window is cut off.</summary>
    public bool Spares(RectangleF bounds) => Outer is null && Area.Contains(bounds);

    public bool Contains(Vector2 windowPoint) =>
        Matrix.Undo(windowPoint) is { } point && Area.Contains(point.X, point.Y) && Outer?.Contains(windowPoint) != false;
}
