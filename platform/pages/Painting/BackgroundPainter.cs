/*
 * Paint fills the shape with the colour, then draws at most one image over it, a gradient before a
 * picture. Both kinds come down to a tile, the rectangle of one copy of the image, which Place
 * positions within the origin box. PaintTiles then limits the area that the copies cover to the
 * shape. Nothing is kept between calls except what PageImages holds.
 */
using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>Paints a background: its colour, and over it a picture or a gradient.</summary>
internal sealed class BackgroundPainter(DrawWriter writer, PageImages images)
{
    /// <param name="origin">What the image is sized and placed against.</param>
    public void Paint(ComputedStyle style, RoundedRectangle shape, RectangleF origin)
    {
        writer.Fill(shape, style.BackgroundColour);
        if (style.BackgroundImage.Gradient is { } gradient)
            PaintGradient(gradient, style, shape, origin);
        else if (style.BackgroundImage.Url is { } url && images.Get(url) is { Size: { Width: > 0, Height: > 0 } natural } image)
            PaintTiles(image, style, shape, Place(style, origin, PictureSize(style, origin.Size, natural)));
    }

    private void PaintGradient(LinearGradient gradient, ComputedStyle style, RoundedRectangle shape, RectangleF origin)
    {
        // A side without a length of its own takes that of the origin box. Fits other than Lengths
        // fill the whole box, as a gradient has no natural size.
        SizeF size = style.BackgroundFit == BackgroundFit.Lengths
            ? new(style.BackgroundSize.X.TryOf(origin.Width) ?? origin.Width, style.BackgroundSize.Y.TryOf(origin.Height) ?? origin.Height)
            : origin.Size;
        // Checked before anything is asked of images, so that no picture is generated for an empty
        // tile or a shape out of sight.
        if (size is not { Width: > 0, Height: > 0 } || !writer.IsInSight(shape.Area))
            return;

        // The host cannot repeat its gradients, or cut them to a rounded clip. The common one that fills its box needs neither.
        RectangleF tile = Place(style, origin, size);
        // The line is worked out for the size of one tile, not of the shape, so each repeated copy
        // shows the whole gradient.
        var line = new GradientLine(gradient, size);
        if (tile == shape.Area && writer.Placement.Clip.Rounding is null && line.HostAddress() is { } url)
            writer.Image(images.HostGradient(url), shape, tile);
        else if (images.Generated(line.Name, line.PictureSize, line.Draw) is { } picture)
            PaintTiles(picture, style, shape, tile);
    }

    private void PaintTiles(PageImage image, ComputedStyle style, RoundedRectangle shape, RectangleF tile)
    {
        // Starts from the whole shape and is narrowed to the tile on each axis that does not
        // repeat. In a shape 200 wide, a tile 50 wide at x 20 that repeats only downwards covers x
        // 20 to 70 at full height.
        RectangleF covered = shape.Area;
        if (!style.BackgroundRepeatsX)
            (covered.X, covered.Width) = (tile.X, tile.Width);
        if (!style.BackgroundRepeatsY)
            (covered.Y, covered.Height) = (tile.Y, tile.Height);
        writer.Image(image, new RoundedRectangle(covered).Within(shape), tile);
    }

    private static SizeF PictureSize(ComputedStyle style, SizeF box, SizeF natural)
    {
        (float across, float down) = (box.Width / natural.Width, box.Height / natural.Height);
        // For a box of 200 by 100 and a picture of 100 by 100, the ratios are 2 and 1: Cover gives
        // 200 by 200, Contain 100 by 100. With only one length given, the other side keeps the
        // proportions: width 50 makes a picture of 100 by 80 into 50 by 40.
        return (style.BackgroundFit, style.BackgroundSize.X.TryOf(box.Width), style.BackgroundSize.Y.TryOf(box.Height)) switch
        {
            (BackgroundFit.Cover, _, _) => natural * Math.Max(across, down),
            (BackgroundFit.Contain, _, _) => natural * Math.Min(across, down),
            (_, { } width, { } height) => new SizeF(width, height),
            (_, { } width, null) => natural * (width / natural.Width),
            (_, null, { } height) => natural * (height / natural.Height),
            _ => natural,
        };
    }

    /// <summary>
    /// Positions are taken of the space left over, not of the box: half of 200 - 50 puts the tile
    /// at 75, which centres it. For a tile larger than the box the space is negative, so half of
    /// 200 - 300 moves it by -50.
    /// </summary>
    private static RectangleF Place(ComputedStyle style, RectangleF origin, SizeF size) => new(
        origin.X + style.BackgroundPosition.X.Of(origin.Width - size.Width),
        origin.Y + style.BackgroundPosition.Y.Of(origin.Height - size.Height),
        size.Width,
        size.Height);
}
