using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>Writes the chosen arrangements into the boxes in page coordinates, laying out positioned boxes on the way.</summary>
internal sealed class BoxPlacer
{
    private readonly Queue<StaticPosition> _outOfFlow = [];

    public static void Place(Box viewport, Arrangement arrangement)
    {
        var placer = new BoxPlacer();
        placer.Place(viewport, arrangement, default, containerWidth: 0);
        while (placer._outOfFlow.TryDequeue(out StaticPosition position))
        {
            var (arranged, corner) = PositionedFormatting.Arrange(position);
            placer.Place(position.Box, arranged, corner, position.Box.ContainingBlock!.PaddingBox.Width);
        }
    }

    private void Place(Box box, Arrangement arranged, PointF corner, float containerWidth)
    {
        box.Bounds = new RectangleF(corner.X, corner.Y, arranged.Width, arranged.Height);
        box.Padding = Edges.Of(box.Style.Padding, containerWidth);
        var origin = new SizeF(corner.X, corner.Y + arranged.ContentShift);
        box.ScrollableArea = ScrollableOverflow.OfFlow(box, arranged, origin);

        for (int i = 0; i < arranged.Fragments?.Count; i++)
        {
            var (owner, fragment) = arranged.Fragments[i];
            RectangleF bounds = fragment.Bounds with { Location = OnPage(owner, fragment.Bounds.Location) };
            owner.Add(fragment with { Bounds = bounds });
            owner.Padding = owner.Kind == BoxKind.Inline ? Edges.Of(owner.Style.Padding, arranged.ContentWidth) : default;
            Include(owner, bounds);
        }

        for (int i = 0; i < arranged.Children?.Count; i++)
        {
            var (child, constraints, at) = arranged.Children[i];
            Arrangement inner = Formatting.Arrange(child, constraints);
            Place(child, inner, OnPage(child, at), arranged.ContentWidth);

            // An inline box spans the width of its container where a block interrupts it.
            for (Box outer = child.Parent!; outer != box && !child.Style.IsInlineLevel; outer = outer.Parent!)
            {
                PointF start = OnPage(outer, at with { X = box.Border.Left + box.Padding.Left });
                var interruption = new RectangleF(start, new(arranged.ContentWidth, inner.Height));
                if (!interruption.IsEmpty)
                    Include(outer, interruption);
            }
        }

        for (int i = 0; i < arranged.OutOfFlow?.Count; i++)
        {
            StaticPosition position = arranged.OutOfFlow[i];
            _outOfFlow.Enqueue(position with { Point = OnPage(position.Box, position.Point) });
        }

        PointF OnPage(Box inner, PointF point) => point + origin + PositionedFormatting.ShiftOf(inner, arranged);
    }

    /// <summary>Empty pieces count only while there is nothing else.</summary>
    private static void Include(Box box, RectangleF piece) =>
        box.Bounds = box.Bounds.IsEmpty ? piece : piece.IsEmpty ? box.Bounds : RectangleF.Union(box.Bounds, piece);
}
