using System.Numerics;

namespace Tava.Platform.Pages;

/// <summary>Where something in page coordinates ends up in the window, what cuts it off, and how opaque it is.</summary>
internal readonly record struct Placement(Matrix3x2 Matrix, Clip Clip, float Opacity)
{
    /// <summary>Null for a point that is clipped away, and when a transform has flattened the box.</summary>
    public Vector2? ToPage(Vector2 windowPoint) => Clip.Contains(windowPoint) ? Matrix.Undo(windowPoint) : null;
}
