/*
 * Sends a border to the DrawWriter by one of four routes. A border image goes out as a single
 * nine-slice command if the host can scale it, and otherwise as up to nine stretched parts. A
 * solid border goes out as a single border command, or as four filled strips where that command
 * would be inexact and the shape has neither curves nor visible slanted joints. Nothing is
 * remembered between calls, and the writer's Placement must be set beforehand, since it positions
 * and clips what is drawn here.
 */
using System.Drawing;
using System.Numerics;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>Paints a box's border image, or else its solid border.</summary>
internal sealed class BorderPainter(DrawWriter writer, PageImages images)
{
    // The host keeps a border's widths in thousandths of its box, which shows from about this size.
    private const float LargestExactBox = 250;

    public void Paint(ComputedStyle style, RoundedRectangle shape, Edges widths)
    {
        // An image that is missing or has no size yet leaves the solid border showing. Widths are
        // not tested first, because a filling image still covers the middle of a box whose borders
        // are all 0.
        if (style.BorderImageUrl is { } url && images.Get(url) is { Size: { } size } image)
            PaintImage(style, image, size, shape.Area, widths);
        else if (widths != default)
            PaintSolid(shape, widths, new(style.BorderColour(0), style.BorderColour(1), style.BorderColour(2), style.BorderColour(3)));
    }

    private void PaintSolid(RoundedRectangle shape, Edges widths, Sides<Rgba> colours)
    {
        RectangleF box = shape.Area;
        float thickest = Math.Max(Math.Max(widths.Top, widths.Bottom), Math.Max(widths.Left, widths.Right));
        // A 200 by 100 box with sides of 10 passes: 200 is within 250, and 20 fits in 100. At 400
        // by 100 it fails.
        bool isExact = Math.Max(box.Width, box.Height) <= LargestExactBox && thickest * 2 <= Math.Min(box.Width, box.Height);
        if (isExact || shape.IsRounded || HasMitres(widths, colours))
        {
            writer.Border(shape, widths, colours);
            return;
        }

        // Top and bottom take the full width and the other two only the height between them, so no
        // corner is painted twice, which would darken a translucent colour. A side of width 0
        // gives an empty strip, which the writer drops.
        RectangleF inner = widths.Shrink(box);
        Strip(RectangleF.FromLTRB(box.Left, box.Top, box.Right, inner.Top), colours.Top);
        Strip(RectangleF.FromLTRB(box.Left, inner.Bottom, box.Right, box.Bottom), colours.Bottom);
        Strip(RectangleF.FromLTRB(box.Left, inner.Top, inner.Left, inner.Bottom), colours.Left);
        Strip(RectangleF.FromLTRB(inner.Right, inner.Top, box.Right, inner.Bottom), colours.Right);

        void Strip(RectangleF area, Rgba colour) => writer.Fill(new RoundedRectangle(area), colour);
    }

    /// <summary>Two sides of different colours meet, and are wide enough for the slanted joint to show.</summary>
    private static bool HasMitres(Edges widths, Sides<Rgba> colours)
    {
        // Clockwise order makes the next index the adjoining side, with left (3) wrapping round to
        // top (0).
        var sides = new Sides<float>(widths.Top, widths.Right, widths.Bottom, widths.Left);
        for (int side = 0, next = 1; side < 4; side++, next = (side + 1) % 4)
        {
            if (sides[side] > 1 && sides[next] > 1 && colours[side] != colours[next])
                return true;
        }

        return false;
    }

    private void PaintImage(ComputedStyle style, PageImage image, SizeF size, RectangleF box, Edges widths)
    {
        Sides<Length> given = style.BorderImageSlice;
        var slices = new Edges(Slice(given.Top, size.Height), Slice(given.Right, size.Width), Slice(given.Bottom, size.Height), Slice(given.Left, size.Width));
        // A width of 20 over a slice of 10 gives 2. A slice of 0 gives infinity or NaN, which the
        // test below rejects.
        var scale = new Vector2(widths.Left / slices.Left, widths.Top / slices.Top);

        // The host's nine slices keep their proportions, so they serve when opposite sides are scaled alike.
        bool hostCanSlice = scale is { X: > 0, Y: > 0 } && float.IsFinite(scale.X + scale.Y)
            && scale == new Vector2(widths.Right / slices.Right, widths.Bottom / slices.Bottom)
            && slices.Horizontal < size.Width && slices.Vertical < size.Height;
        if (!hostCanSlice)
        {
            PaintPieces(image, box, widths, new RectangleF(default, size), slices, style.BorderImageFill);
            return;
        }

        var repeat = style.BorderImageRepeat == BorderImageRepeat.Stretch
            ? com.vexil.BorderImageRepeat.image_stretch
            : com.vexil.BorderImageRepeat.image_repeat;
        var model = style.BorderImageFill ? BorderImageModel.image_fill : BorderImageModel.image_border;
        writer.SlicedImage(image, box, new(repeat, model, (int)slices.Left, (int)slices.Top, (int)slices.Right, (int)slices.Bottom), scale);

        // Whole pixels survive the casts to int above, and a slice larger than the image is cut to
        // its full side.
        static float Slice(Length slice, float whole) => MathF.Round(Math.Min(slice.Of(whole), whole));
    }

    private void PaintPieces(PageImage image, RectangleF box, Edges widths, RectangleF picture, Edges slices, bool fills)
    {
        for (int cell = 0; cell < 9; cell++)
        {
            // Cell 4 is the middle. Slices that meet or overlap leave a source without positive
            // size, which is skipped.
            if ((fills || cell != 4) && CellOf(picture, slices, cell) is { Width: > 0, Height: > 0 } source)
                writer.ImagePart(image, CellOf(box, widths, cell), source);
        }
    }

    private static RectangleF CellOf(RectangleF whole, Edges edges, int cell)
    {
        // Cell 5 is row 1, column 2: the right edge. Edges of 6 and 6 in a width of 10 give the
        // middle column a width of -2.
        ReadOnlySpan<float> columns = [whole.Left, whole.Left + edges.Left, whole.Right - edges.Right, whole.Right];
        ReadOnlySpan<float> rows = [whole.Top, whole.Top + edges.Top, whole.Bottom - edges.Bottom, whole.Bottom];
        (int row, int column) = Math.DivRem(cell, 3);
        return RectangleF.FromLTRB(columns[column], rows[row], columns[column + 1], rows[row + 1]);
    }
}
