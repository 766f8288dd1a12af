/*
 * Takes the boxes in the order given and sends each to the painter for its kind. Before a box is
 * drawn, its owner and placement are set on the one DrawWriter that the background, border and
 * text painters share, so their calls carry neither. The viewport gets the page's background, text
 * goes to the text painter, and inline and rectangular boxes get background and border first.
 * Replaced content goes on top of these.
 */
using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>Paints the boxes of a page, from back to front.</summary>
internal sealed class PagePainter(Page page, DrawWriter writer, BoxTree boxes, Placer placer)
{
    private readonly BackgroundPainter _backgrounds = new(writer, page.Images);
    private readonly BorderPainter _borders = new(writer, page.Images);
    private readonly TextPainter _texts = new(writer, page);

    public void Paint(List<Box> order)
    {
        page.Images.BeginPaint();
        foreach (Box box in order)
        {
            writer.Owner = box.Owner;
            writer.Placement = placer.Of(box);
            // A matrix that flattens a box has determinant 0 and is skipped, as are infinite and
            // NaN ones. A mirrored box has a negative determinant, which is normal, so it is
            // painted.
            if (box.Style.Visible && writer.Placement.Opacity > 0 && float.IsNormal(writer.Placement.Matrix.GetDeterminant()))
                Paint(box);
        }
    }

    private void Paint(Box box)
    {
        if (box == boxes.Viewport)
            PaintPageBackground();
        else if (box.Kind == BoxKind.Text)
            _texts.Paint(box);
        else if (box.Kind == BoxKind.Inline)
            PaintInlineBox(box);
        else if (box.IsRectangular && writer.IsInSight(box.Bounds))
            PaintRectangularBox(box);
    }

    /// <summary>It covers the window, and its picture is placed against the root element, with which it scrolls.</summary>
    private void PaintPageBackground()
    {
        if (boxes.BackgroundSource is not { } source)
            return;
        RectangleF origin = boxes.Viewport.Children[0].PaddingBox;
        // With an offset of (0, 200) the picture's origin moves up by 200, while the area painted
        // stays the viewport's bounds.
        origin.Offset(new PointF(-page.View.Scroll.OffsetOf(boxes.Viewport)));
        _backgrounds.Paint(source.Style, new RoundedRectangle(boxes.Viewport.Bounds), origin);
    }

    private void PaintRectangularBox(Box box)
    {
        var shape = RoundedRectangle.Of(box.Style, box.Bounds);
        PaintDecorations(box, shape, box.Border);
        if (box.Kind == BoxKind.Replaced)
            PaintReplacedContent(box, shape.Inset(box.Border + box.Padding));
    }

    /// <summary>
    /// The first source that exists wins: field, slot, canvas, then image. With none of them, only
    /// the decorations show.
    /// </summary>
    private void PaintReplacedContent(Box box, RoundedRectangle content)
    {
        if (box.IsField)
            new FieldPainter(writer, _texts, page).Paint(box);
        else if (page.Slots.HandleOf(box.Element!) is { } handle)
            writer.Slot(handle, content.Area);
        else if (page.Canvases.Of(box.Element!)?.Picture is { } canvas)
            writer.Image(canvas, content, content.Area);
        else if (page.Images.SourceOf(box.Element!) is { } image)
            writer.Image(image, content, content.Area);
    }

    /// <summary>Where a line ends inside it, an inline box has neither a border nor round corners.</summary>
    private void PaintInlineBox(Box box)
    {
        foreach (LineFragment fragment in box.Fragments)
        {
            var shape = RoundedRectangle.Of(box.Style, fragment.Bounds);
            // Of three fragments the first keeps its left border, the last its right one and the
            // middle neither. An only fragment is first and last, and keeps both.
            Edges border = box.Border;
            if (!fragment.IsFirst)
                (shape, border) = (shape with { Radii = shape.Radii with { Top = default, Left = default } }, border with { Left = 0 });
            if (!fragment.IsLast)
                (shape, border) = (shape with { Radii = shape.Radii with { Right = default, Bottom = default } }, border with { Right = 0 });
            PaintDecorations(box, shape, border);
        }
    }

    private void PaintDecorations(Box box, RoundedRectangle shape, Edges border)
    {
        // This box's background is already painted across the viewport. A second coat would cover
        // that and double a translucent colour. Its border is still its own.
        if (box != boxes.BackgroundSource)
            _backgrounds.Paint(box.Style, shape, border.Shrink(shape.Area));
        _borders.Paint(box.Style, shape, border);
    }
}
