using System.Drawing;
using System.Numerics;
using com.vexil;
using static com.vexil.CmdBufferType;

namespace Tava.Platform.Pages;

// One method for each kind of command.
internal sealed partial class DrawWriter
{
    private static readonly Rgba White = new(255, 255, 255, 255);

    public void Fill(RoundedRectangle shape, Rgba colour)
    {
        if (colour.A == 0)
            return;
        shape = Snapped(WithinRoundedClip(shape));
        if (!TryPlace(cmd_buffer_draw_rect, shape.Area, out uint id))
            return;
        commands.Add(cmd_buffer_draw_rect, new DrawRectBuffer
        {
            id = id,
            mat = MatrixAt(shape.Area.Location),
            rect = SizeOf(shape.Area),
            color = Faded(colour),
            radius = ToNative(shape.Radii),
        });
    }

    public void Border(RoundedRectangle shape, Edges widths, Sides<Rgba> colours)
    {
        shape = Snapped(shape);
        if (!TryPlace(cmd_buffer_draw_border, shape.Area, out uint id))
            return;
        commands.Add(cmd_buffer_draw_border, new DrawBorderBuffer
        {
            id = id,
            mat = MatrixAt(shape.Area.Location),
            rect = SizeOf(shape.Area),
            border = new NativeBorder(
                Side(widths.Left, colours.Left), Side(widths.Right, colours.Right),
                Side(widths.Top, colours.Top), Side(widths.Bottom, colours.Bottom)),
            radius = ToNative(shape.Radii),
        });
    }

    /// <summary>Fills a shape with an image that lies at <paramref name="tile"/>, and repeats from there.</summary>
    public void Image(PageImage image, RoundedRectangle shape, RectangleF tile)
    {
        shape = Snapped(WithinRoundedClip(shape));
        if (Placement.Matrix.Snap(tile) is { Width: >= 1, Height: >= 1 } snapped)
            tile = snapped;
        if (image.Size is not { } size || tile is not { Width: > 0, Height: > 0 })
            return;

        RectangleF area = shape.Area;
        var source = new RectangleF(
            Fraction((area.X - tile.X) / tile.Width) * size.Width, Fraction((area.Y - tile.Y) / tile.Height) * size.Height,
            area.Width / tile.Width * size.Width, area.Height / tile.Height * size.Height);
        AddImage(image, shape, source, default, Vector2.One);
    }

    /// <summary>Stretches a part of an image over an area.</summary>
    public void ImagePart(PageImage image, RectangleF area, RectangleF source) =>
        AddImage(image, Snapped(new RoundedRectangle(area)), source, default, Vector2.One);

    /// <summary>Draws an image in nine slices, whose corners are <paramref name="scale"/> times their size in the image.</summary>
    public void SlicedImage(PageImage image, RectangleF area, ImageSlice slice, Vector2 scale) =>
        AddImage(image, Snapped(new RoundedRectangle(area)), new RectangleF(default, image.Size ?? default), slice, scale);

    /// <param name="area">Its top is the font's ascent above the baseline.</param>
    /// <param name="shadow">Drawn under the text, by the host.</param>
    public void Text(ReadOnlySpan<char> text, HostFont font, RectangleF area, Rgba colour, TextShadow? shadow = null)
    {
        // A blurred shadow covers more than the text, and that counts toward what the paint may cover.
        TextShadow cast = shadow ?? default;
        float blur = shadow is null ? 0 : Math.Clamp(cast.Blur, 1, TextShadow.MostBlur);
        RectangleF inked = RectangleF.Inflate(area, Math.Abs(cast.X) + blur, Math.Abs(cast.Y) + blur);
        if (text.IsWhiteSpace() || !TryPlace(cmd_buffer_draw_text, inked, out uint id))
            return;

        font = font.ShownAt(ScaleOf(Placement.Matrix));
        NativeMatrix matrix = MatrixAt(Placement.Matrix.Snap(area).Location, font.Scale, font.Scale);
        if (shadow is not null)
        {
            commands.Add(cmd_buffer_draw_shadow, new DrawShadowBuffer
            {
                id = id,
                mat = matrix with { e = matrix.e + cast.X / font.Scale, f = matrix.f - cast.Y / font.Scale },
                color = Faded(cast.Colour),

                // The host takes a blur of 0 to mean no shadow.
                blur = blur,
            });
        }

        commands.Add(cmd_buffer_draw_text, new DrawTextBuffer
        {
            id = id,
            fontId = font.Id,
            mat = matrix,
            text = commands.AddText(text),
            color = Faded(colour),
            rect = new NativeRect(0, 0, area.Width / font.Scale, area.Height / font.Scale),
        });
    }

    /// <summary>A horizontal line that fills an area of whole height.</summary>
    public void Line(RectangleF area, Rgba colour)
    {
        area = Placement.Matrix.Snap(area);
        if (!TryPlace(cmd_buffer_draw_line, area, out uint id))
            return;
        commands.Add(cmd_buffer_draw_line, new DrawLineBuffer
        {
            id = id,
            mat = MatrixAt(new PointF(area.X, area.Y + area.Height / 2)),
            width = (uint)MathF.Round(area.Height),
            line_type = BorderStyle.border_style_solid,
            color = Faded(colour),
            end_pt = new NativePoint(area.Width, 0),
        });
    }

    private void AddImage(PageImage image, RoundedRectangle shape, RectangleF source, ImageSlice slice, Vector2 scale)
    {
        if (!TryPlace(cmd_buffer_draw_image, shape.Area, out uint id))
            return;
        commands.Add(cmd_buffer_draw_image, new DrawImageBuffer
        {
            id = id,
            assetId = image.TextureId,
            mat = MatrixAt(shape.Area.Location, scale.X, scale.Y),
            pos = new NativeRect(0, 0, shape.Area.Width / scale.X, shape.Area.Height / scale.Y),
            size = new NativeRect(source.X, source.Y, source.Width, source.Height),
            slice = slice,
            color = Faded(White),
            radius = ToNative(shape.Radii),
        });
    }

    /// <summary>The host's clips are square. What reaches into a corner of a rounded one is rounded itself instead.</summary>
    private RoundedRectangle WithinRoundedClip(RoundedRectangle shape)
    {
        Matrix3x2 own = Placement.Matrix;
        if (Placement.Clip.Rounding is not var (outline, matrix) || matrix.X != own.X || matrix.Y != own.Y)
            return shape;
        RectangleF area = outline.Area;
        area.Offset(new PointF(own.Undo(matrix.Translation) ?? default));
        return shape.Within(outline with { Area = area });
    }

    private RoundedRectangle Snapped(RoundedRectangle shape) => shape with { Area = Placement.Matrix.Snap(shape.Area) };

    private NativeLine Side(float width, Rgba colour) =>
        new((uint)width, width > 0 ? BorderStyle.border_style_solid : BorderStyle.border_style_none, Faded(colour));

    private NativeColor Faded(Rgba colour) => new(colour.B, colour.G, colour.R, (byte)MathF.Round(colour.A * Placement.Opacity));

    /// <summary>How many times larger than on the page a shape is on the screen, along its longer axis.</summary>
    private static float ScaleOf(Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    private static float Fraction(float value) => value - MathF.Floor(value);

    private static NativeRadiuses ToNative(Sides<Vector2> r) => new(r[0].X, r[0].Y, r[1].X, r[1].Y, r[2].X, r[2].Y, r[3].X, r[3].Y);
}
