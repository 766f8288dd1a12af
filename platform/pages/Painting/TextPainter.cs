using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>Paints text, with its shadows and the lines under, over and through it.</summary>
internal sealed class TextPainter(DrawWriter writer, Page page)
{
    public void Paint(Box box)
    {
        foreach (LineFragment fragment in box.Fragments)
            Paint(box, fragment.Text.Span, fragment.Bounds, box.Style.Colour);
    }

    /// <summary>Paints one line in the font and style of a box.</summary>
    public void Paint(Box box, ReadOnlySpan<char> text, RectangleF area, Rgba colour)
    {
        // The host casts one shadow. Those below it are copies of the text.
        (HostFont font, TextShadow[] shadows) = ((HostFont)box.Font, box.Style.TextShadows);
        if (shadows.Length > TextShadow.MostDrawn)
        {
            page.SayLeftOut($"A text has more than {TextShadow.MostDrawn} shadows: those below the first {TextShadow.MostDrawn} are left out.");
            shadows = shadows[..TextShadow.MostDrawn];
        }

        for (int index = shadows.Length - 1; index > 0; index--)
            writer.Text(text, font, area with { X = area.X + shadows[index].X, Y = area.Y + shadows[index].Y }, shadows[index].Colour);

        float thickness = Math.Max(1, MathF.Floor(box.Style.FontSize / 10));
        PaintLine(TextDecoration.Underline, font.Ascent + MathF.Ceiling(thickness / 2));
        PaintLine(TextDecoration.Overline, -thickness);
        writer.Text(text, font, area, colour, shadows is [var top, ..] ? top : null);
        PaintLine(TextDecoration.LineThrough, font.Ascent * 2 / 3 - thickness / 2);

        void PaintLine(TextDecoration kind, float fromTop)
        {
            if ((box.Style.TextDecoration & kind) != 0)
                writer.Line(area with { Y = area.Y + fromTop, Height = thickness }, box.Style.DecorationColours[kind]);
        }
    }
}
