using System.Drawing;
using System.Numerics;

namespace Tava.Platform.Pages;

/// <summary>Finds how far each scroll container can be scrolled.</summary>
internal static class ScrollableOverflow
{
    /// <summary>What a box covers by itself and its lines. A scroll container adds its padding after the content.</summary>
    public static RectangleF OfFlow(Box box, Arrangement arranged, SizeF origin)
    {
        RectangleF content = arranged.FlowBounds is { } flow ? flow with { Location = flow.Location + origin } : box.ContentBox;
        if (!box.Style.IsScrollContainer)
            return arranged.Fragments is null ? box.Bounds : RectangleF.Union(box.Bounds, content);

        return RectangleF.Union(box.PaddingBox, Reachable(box, box.Padding.Grow(content)));
    }

    /// <summary>Passes what each box covers to its containing block, and so on up to the nearest scroll container.</summary>
    public static void Gather(Box box)
    {
        // Spaces that hang beyond the end of a line are nothing to scroll to.
        if (box.Kind >= BoxKind.Inline)
            box.ScrollableArea = box.Style.WhiteSpace == WhiteSpace.PreWrap ? default : box.Bounds;
        foreach (Box child in box.Children)
            Gather(child);

        if (box.ContainingBlock is not { } outer || (outer.Parent is null && box.Style.Position == Position.Fixed))
            return;

        RectangleF covered = box.Kind >= BoxKind.Inline ? box.ScrollableArea : Transformed(box, Unclipped(box));
        if (outer.Style.IsScrollContainer && outer.Kind != BoxKind.Inline)
            covered = Reachable(outer, covered);
        if (!covered.IsEmpty)
            outer.ScrollableArea = outer.ScrollableArea == default ? covered : RectangleF.Union(outer.ScrollableArea, covered);
    }

    private static RectangleF Unclipped(Box box)
    {
        RectangleF across = box.Style.OverflowX == Overflow.Visible ? box.ScrollableArea : box.Bounds;
        RectangleF down = box.Style.OverflowY == Overflow.Visible ? box.ScrollableArea : box.Bounds;
        return new(across.X, down.Y, across.Width, down.Height);
    }

    private static RectangleF Transformed(Box box, RectangleF area)
    {
        if (!box.Style.HasTransform)
            return area;

        Matrix3x2 matrix = box.Style.TransformOf(box.Bounds);
        Vector2 centre = Vector2.Transform(new(area.X + area.Width / 2, area.Y + area.Height / 2), matrix);
        Vector2 size = Vector2.Abs(new(matrix.M11, matrix.M12)) * area.Width
            + Vector2.Abs(new(matrix.M21, matrix.M22)) * area.Height;
        return float.IsFinite((centre + size).Length()) ? new(new PointF(centre - size / 2), new SizeF(size)) : default;
    }

    /// <summary>Cuts off what lies before the corner where scrolling starts, which a reversed flex container moves.</summary>
    private static RectangleF Reachable(Box scroller, RectangleF area)
    {
        ComputedStyle style = scroller.Style;
        (bool items, bool lines) =
            scroller.Kind == BoxKind.Flex ? (style.IsReversed, style.FlexWrap == FlexWrap.WrapReverse) : default;
        (bool fromRight, bool fromBottom) = style.IsRow ? (items, lines) : (lines, items);
        RectangleF port = scroller.PaddingBox;
        return RectangleF.FromLTRB(
            fromRight ? area.Left : Math.Max(area.Left, port.Left),
            fromBottom ? area.Top : Math.Max(area.Top, port.Top),
            fromRight ? Math.Min(area.Right, port.Right) : area.Right,
            fromBottom ? Math.Min(area.Bottom, port.Bottom) : area.Bottom);
    }
}
