using System.Drawing;
using System.Numerics;

namespace Tava.Platform.Pages;

/// <summary>
/// Applies transforms, scrolling, clipping and opacity to the boxes of one layout. Painting, hit testing and scripts all ask
/// here, so they agree on where a box is.
/// </summary>
internal sealed class Placer(Box viewport, ScrollOffsets scroll)
{
    private const float Unbounded = 100_000;

    private readonly Dictionary<Box, Placement> _contents = [];
    private readonly Placement _window = new(Matrix3x2.Identity, Clip.OfWindow(viewport.Bounds), 1);

    /// <summary>The placement of the box itself: of its background and border, or of its text.</summary>
    public Placement Of(Box box)
    {
        if (box.Parent is not { } parent)
            return _window;

        Placement placement = Inside(parent);
        if (box.Kind == BoxKind.Text)
            return placement;
        if (box.ContainingBlock is { } block && box.Style.IsOutOfFlow)
        {
            bool staysInWindow = block == viewport && box.Style.Position == Position.Fixed;
            placement = (staysInWindow ? _window : Inside(block)) with { Opacity = placement.Opacity };
        }

        if (box.Style.HasTransform && box.IsRectangular)
            placement = placement with { Matrix = box.Style.TransformOf(box.Bounds) * placement.Matrix };
        return placement with { Opacity = placement.Opacity * box.Style.Opacity };
    }

    /// <summary>The upright rectangle of the window around a box.</summary>
    public RectangleF BoundsOf(Box box) => Of(box).Matrix.Around(box.Bounds) is var bounds && float.IsFinite(bounds.Right + bounds.Bottom)
        ? bounds
        : default;

    private Placement Inside(Box box)
    {
        if (_contents.TryGetValue(box, out Placement placement))
            return placement;

        placement = Of(box);
        if (box != viewport && box.IsRectangular && box.Style.ClipsOverflow)
            placement = placement with { Clip = placement.Clip.Narrowed(box.Element, placement.Matrix, ClipShapeOf(box)) };
        if (ScrollOffsets.Scrolls(box))
            placement = placement with { Matrix = Matrix3x2.CreateTranslation(-scroll.OffsetOf(box)) * placement.Matrix };
        return _contents[box] = placement;
    }

    private static RoundedRectangle ClipShapeOf(Box box) => box.Style switch
    {
        { OverflowX: Overflow.Visible } => new(RectangleF.Inflate(box.PaddingBox, Unbounded, 0)),
        { OverflowY: Overflow.Visible } => new(RectangleF.Inflate(box.PaddingBox, 0, Unbounded)),
        _ => RoundedRectangle.Of(box.Style, box.Bounds).Inset(box.Border),
    };
}
