/*
 * Narrows the writer's clip to the field, lets the TextField settle its scroll, and only then asks
 * it where the text and caret go. The caret is filled last, so it lies over the text.
 */
using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>Paints what is in a text field: the text or the placeholder, and the caret.</summary>
internal readonly struct FieldPainter(DrawWriter writer, TextPainter texts, Page page)
{
    private static readonly Rgba PlaceholderColour = new(117, 117, 117, 255);

    public void Paint(Box box)
    {
        TextField field = page.Fields[box.Element!];
        bool isFocused = page.Focus.Element == box.Element;
        var font = (HostFont)box.Font;
        float height = font.Ascent + font.Descent;
        // Rounding down keeps the offset whole: 21 of room for a height of 16 gives 2, not 2.5.
        float top = box.ContentBox.Y + MathF.Floor((box.ContentBox.Height - height) / 2);

        // Long text is cut at the content's sides, but tall glyphs may reach into the padding
        // above and below.
        RectangleF window = box.PaddingBox with { X = box.ContentBox.X, Width = box.ContentBox.Width };
        Placement placement = writer.Placement;
        writer.Placement = placement with { Clip = placement.Clip.Narrowed(box.Element, placement.Matrix, new RoundedRectangle(window)) };

        if (isFocused)
            field.BringCaretIntoView(box);
        else
            field.ShowStart();
        (string text, Rgba colour) = field.Value.Length > 0 ? (field.Shown, box.Style.Colour) : (field.Placeholder, PlaceholderColour);
        texts.Paint(box, text, new RectangleF(field.LeftOf(text, box), top, font.MeasureOnce(text), height), colour);
        if (isFocused && page.Focus.ShowsCaret)
            writer.Fill(new RoundedRectangle(new RectangleF(field.CaretX(box), top, TextField.CaretWidth, height)), box.Style.Colour);
    }
}
