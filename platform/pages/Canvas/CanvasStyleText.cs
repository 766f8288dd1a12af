using System.Drawing;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>Reads the texts that a canvas is given as styles, by the page's own rules for colours and fonts.</summary>
internal static class CanvasColours
{
    private static readonly StyleContext Context = new(ComputedStyle.Initial, ComputedStyle.Initial, 16, SizeF.Empty, 4 / 3f);

    /// <summary>Null when the text is no colour, which leaves the style as it was.</summary>
    public static NVGcolor? Parse(string text)
    {
        var reader = new ValueReader(ValueTokenizer.Split(text), _ => null);
        if (ColourSyntax.Colour(reader) is not { } colour || !reader.AtEnd)
            return null;
        Rgba value = colour(Context);
        return new NVGcolor(value.R / 255f, value.G / 255f, value.B / 255f, value.A / 255f);
    }
}

internal static class CanvasFonts
{
    private static readonly StyleContext Context = new(ComputedStyle.Initial, ComputedStyle.Initial, 16, SizeF.Empty, 4 / 3f);

    /// <summary>A font as the shorthand gives it: a slant and a weight, a size, and a family.</summary>
    public static FontDescription? Parse(string text)
    {
        var reader = new ValueReader(ValueTokenizer.Split(text), _ => null);
        (bool italic, int weight) = (false, 400);
        for (int i = 0; i < 3; i++)
        {
            if (reader.Word("italic") || reader.Word("oblique"))
                italic = true;
            else if (reader.Word("normal"))
                continue;
            else if (TextSyntax.FontWeight(reader) is { } read)
                weight = read(Context);
        }

        if (TextSyntax.FontSize(reader) is not { } size)
            return null;
        if (reader.Symbol("/"))
            TextSyntax.LineSpacing(reader);
        return TextSyntax.FontFamily(reader) is { } family && reader.AtEnd
            ? new FontDescription(family(Context), size(Context), weight, italic)
            : null;
    }
}
