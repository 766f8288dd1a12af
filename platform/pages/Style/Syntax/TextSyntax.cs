/*
 * Reads the values of text properties, many of which depend on a font size or colour that is known
 * only for each element. FontSize measures percentages against the parent, LineSpacing against the
 * element itself, both through AgainstFont. So an element's font size must be computed before its
 * line height, and its colour before shadows that name none.
 */
using static Tava.Platform.Pages.BasicSyntax;

namespace Tava.Platform.Pages;

/// <summary>Readers of fonts, line heights, shadows and decorations.</summary>
internal static class TextSyntax
{
    /// <summary>
    /// In pixels. Relative sizes multiply from parent to child, so deep nesting could otherwise
    /// grow without bound.
    /// </summary>
    private const float LargestFont = 10_000;
    private const float FontStep = 1.2f;

    /// <summary>
    /// None is left out because it cannot be combined with a line; Decoration reads it separately.
    /// </summary>
    private static readonly Dictionary<string, TextDecoration> Decorations = NamesOf(TextDecoration.None);
    private static readonly Dictionary<string, float> FontSizes = new()
    {
        ["xx-small"] = 9,
        ["x-small"] = 10,
        ["small"] = 13,
        ["medium"] = 16,
        ["large"] = 18,
        ["x-large"] = 24,
        ["xx-large"] = 32,
        ["xxx-large"] = 48,
    };

    public static Specified<float>? FontSize(ValueReader reader)
    {
        Specified<Length>? size =
            reader.Keyword(FontSizes) is { } pixels ? Constant(Length.Pixels(pixels))
            : reader.Word("larger") ? Constant(Length.Percent(100 * FontStep))
            : reader.Word("smaller") ? Constant(Length.Percent(100 / FontStep))
            : Extent(reader);
        // An em agrees with a percentage here, as the style still holds the parent's font size at
        // this point.
        return size is null ? null : context => Math.Min(LargestFont, AgainstFont(size(context), context.Parent));
    }

    /// <summary>
    /// The relative words step from the parent's weight: bolder turns 400 into 700 and 700 into
    /// 900, lighter turns 700 into 400 and 400 into 100. A number must lie from 1 to 1000, and its
    /// fraction is dropped.
    /// </summary>
    public static Specified<int>? FontWeight(ValueReader reader) =>
        reader.Word("normal") ? Constant(400)
        : reader.Word("bold") ? Constant(700)
        : reader.Word("bolder") ? context => context.Parent.FontWeight switch { < 350 => 400, < 550 => 700, < 900 => 900, var same => same }
        : reader.Word("lighter") ? context => context.Parent.FontWeight switch { < 100 and var same => same, < 550 => 100, < 750 => 400, _ => 700 }
        : reader.Next.Number <= 1000 && reader.Number(least: 1) is { } weight ? Constant((int)weight)
        : null;

    /// <summary>Only the first family counts: the host picks its own fallback.</summary>
    public static Specified<string>? FontFamily(ValueReader reader) =>
        reader.Many(FamilyName, separator: ",") is [var first, ..] ? Constant(first) : null;

    /// <summary>
    /// A plain factor is kept as a factor, whereas a length or percentage becomes pixels at once:
    /// 150% of a 20 pixel font is 30.
    /// </summary>
    public static Specified<LineHeight>? LineSpacing(ValueReader reader) =>
        reader.Word("normal") ? Constant(default(LineHeight))
        : reader.Number(least: 0) is { } factor ? Constant(new LineHeight(null, factor))
        : Extent(reader) is { } height ? context => new(AgainstFont(height(context), context.Style), null)
        : null;

    public static Specified<TextDecoration>? Decoration(ValueReader reader)
    {
        // Lines add up as flags in any order; none is accepted only if no line came before it.
        TextDecoration lines = TextDecoration.None;
        while (reader.Keyword(Decorations) is { } line)
            lines |= line;
        return lines != TextDecoration.None || reader.Word("none") ? Constant(lines) : null;
    }

    /// <summary>
    /// Every element keeps its own copy of the list, so only one more than a text may have drawn is kept: enough for the
    /// painter to tell that some were left out.
    /// </summary>
    public static Specified<TextShadow[]>? Shadows(ValueReader reader) =>
        reader.Word("none") ? Constant<TextShadow[]>([])
        : reader.Many(Shadow, separator: ",") is [_, ..] shadows
            ? context => [.. shadows.Take(TextShadow.MostDrawn + 1).Select(shadow => shadow(context))]
        : null;

    private static Specified<TextShadow>? Shadow(ValueReader reader)
    {
        Specified<Rgba>? colour = ColourSyntax.Colour(reader);
        // Both offsets are required and may be negative. The blur may not, and is checked before
        // Pixels, which takes either sign.
        if (Pixels(reader) is not { } x || Pixels(reader) is not { } y || reader.Next.Number < 0)
            return null;

        Specified<float> blur = Pixels(reader) ?? Constant(0f);
        // The colour may come before or after the lengths, so it is looked for here only if none
        // was found in front. Failing both, the shadow takes the colour of the text.
        colour ??= ColourSyntax.Colour(reader) ?? (context => context.Style.Colour);
        return context => new(x(context), y(context), blur(context), colour(context));
    }

    /// <summary>
    /// An unquoted name may be several words, which are joined by single spaces whatever spacing
    /// the sheet used.
    /// </summary>
    private static string? FamilyName(ValueReader reader) =>
        reader.Take(TokenKind.Quoted)?.Text
        ?? (reader.Many(each => each.Take(TokenKind.Word)?.Text) is [_, ..] words ? string.Join(' ', words) : null);

    /// <summary>
    /// Callers pass only pixels or percentages, so a value that is not a percentage is already in
    /// pixels.
    /// </summary>
    private static float AgainstFont(Length length, ComputedStyle style) =>
        length.IsPercent ? style.FontSize * length.Value / 100 : length.Value;
}
