/*
 * Turns sizes, border widths, stacking and alignment into functions that are computed later for
 * each element. A null answer means that the value was not understood. The size readers try their
 * own keywords first and then fall back on the length readers of BasicSyntax, while
 * AlignmentExcept builds a reader for one set of permitted words.
 */
using static Tava.Platform.Pages.BasicSyntax;

namespace Tava.Platform.Pages;

/// <summary>Readers of the values that size and align boxes.</summary>
internal static class BoxSyntax
{
    /// <summary>
    /// Pixels and Percent need a number, so their names are no keywords. Auto is left to
    /// ExtentOrAuto, which keeps it out of MaximumSize.
    /// </summary>
    private static readonly Dictionary<string, LengthKind> ContentSizes =
        NamesOf(LengthKind.Auto, LengthKind.Pixels, LengthKind.Percent);

    private static readonly Dictionary<string, float> BorderWidths = new() { ["thin"] = 1, ["medium"] = 3, ["thick"] = 5 };
    private static readonly Dictionary<string, VerticalAlign> VerticalAligns = NamesOf(VerticalAlign.Length);

    public static Specified<Length>? Size(ValueReader reader) => ContentSize(reader) ?? ExtentOrAuto(reader);

    /// <summary>
    /// The word none becomes Length.Auto, but the word auto itself is refused, as Extent takes only
    /// numbers.
    /// </summary>
    public static Specified<Length>? MaximumSize(ValueReader reader) =>
        reader.Word("none") ? Constant(Length.Auto) : ContentSize(reader) ?? Extent(reader);

    public static Specified<Length>? FlexBasis(ValueReader reader) =>
        reader.Word("content") ? Constant(new Length(LengthKind.MaxContent)) : Size(reader);

    public static Specified<Length>? Gap(ValueReader reader) => reader.Word("normal") ? Constant(Length.Auto) : Extent(reader);

    /// <summary>Borders are whole pixels wide, and a thin one does not vanish.</summary>
    public static Specified<float>? BorderWidth(ValueReader reader) =>
        reader.Next.Number >= 0 && Pixels(reader) is { } pixels
            ? context => pixels(context) is var width and > 0 ? Math.Max(1, MathF.Floor(width)) : 0
            : IfAny(reader.Keyword(BorderWidths));

    /// <summary>
    /// Two nulls differ here: a null function is a value not understood, a function that gives null
    /// is auto.
    /// </summary>
    public static Specified<int?>? ZIndex(ValueReader reader) =>
        reader.Word("auto") ? Constant<int?>(null) : Integer(reader) is { } index ? Constant<int?>(index) : null;

    public static Specified<(VerticalAlign, Length)>? VerticalAlignment(ValueReader reader) =>
        reader.Keyword(VerticalAligns) is { } keyword ? Constant((keyword, Length.Zero))
        : Distance(reader) is { } shift ? context => (VerticalAlign.Length, shift(context))
        : null;

    public static Func<ValueReader, Specified<Align>?> AlignmentExcept(params Alignment[] except)
    {
        // The table is built once for each reader made. LastBaseline is taken out because CSS
        // writes it as two words, which are read below.
        Dictionary<string, Alignment> keywords = NamesOf([.. except, Alignment.LastBaseline]);
        return reader =>
        {
            if (keywords.ContainsKey("baseline") && reader.Word("last"))
                return reader.Word("baseline") ? Constant(new Align(Alignment.LastBaseline)) : null;

            // At most one prefix is read, and only safe is remembered: "safe center" gives Center
            // with the flag set, "first baseline" plain Baseline.
            bool safe = reader.Word("safe");
            _ = safe || reader.Word("unsafe") || reader.Word("first");
            return reader.Keyword(keywords) is { } keyword ? Constant(new Align(keyword, safe)) : null;
        };
    }

    private static Specified<Length>? ContentSize(ValueReader reader) =>
        reader.Keyword(ContentSizes) is { } kind ? Constant(new Length(kind)) : null;
}
