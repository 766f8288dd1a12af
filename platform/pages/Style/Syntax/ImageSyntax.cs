/*
 * Reads the parts of backgrounds and border images: addresses, gradients, repetition, sizes,
 * positions and slices. Each reader consumes tokens from left to right, so the order of its
 * attempts decides which spellings it accepts. Image tries an address before a gradient, and
 * Gradient combines a direction from Towards or an angle with the groups that Stops reads. Lengths
 * and colours stay functions until an element is known.
 */
using static Tava.Platform.Pages.BasicSyntax;

namespace Tava.Platform.Pages;

/// <summary>Readers of backgrounds and border images.</summary>
internal static class ImageSyntax
{
    /// <summary>
    /// Percentages of the box. The word center is in neither table because it fits both axes, and
    /// Point has to work out which one is meant.
    /// </summary>
    private static readonly Dictionary<string, float> Across = new() { ["left"] = 0, ["right"] = 100 };
    private static readonly Dictionary<string, float> Down = new() { ["top"] = 0, ["bottom"] = 100 };
    private static readonly Dictionary<string, bool> Repeats = new() { ["repeat"] = true, ["no-repeat"] = false };
    /// <summary>
    /// Lengths marks a size given by numbers, so its name is not a keyword.
    /// </summary>
    private static readonly Dictionary<string, BackgroundFit> Fits = NamesOf(BackgroundFit.Lengths);
    private static readonly Specified<Length> Centre = Constant(Length.Percent(50));

    /// <summary>
    /// The word none is understood, and gives a function whose result is null; a null function
    /// means that the value is no address at all.
    /// </summary>
    public static Specified<string?>? Url(ValueReader reader) =>
        reader.Word("none") ? Constant<string?>(null)
        : reader.Take(TokenKind.Url) is { } url ? Constant(reader.Resolve(url.Text))
        : null;

    public static Specified<BackgroundImage>? Image(ValueReader reader) =>
        Url(reader) is { } url ? context => new(url(context), null) : reader.Function(Gradient);

    /// <summary>
    /// The pair is across, then down. A single word serves both axes: "no-repeat" gives (false,
    /// false), "no-repeat repeat" gives (false, true).
    /// </summary>
    public static Specified<(bool, bool)>? Repeat(ValueReader reader) =>
        reader.Word("repeat-x") ? Constant((true, false))
        : reader.Word("repeat-y") ? Constant((false, true))
        : reader.Keyword(Repeats) is { } x ? Constant((x, reader.Keyword(Repeats) ?? x))
        : null;

    public static Specified<(BackgroundFit, LengthPair)>? Sizing(ValueReader reader)
    {
        if (reader.Keyword(Fits) is { } fit)
            return Constant((fit, default(LengthPair)));
        if (ExtentOrAuto(reader) is not { } width)
            return null;

        // A missing height is auto, so "50%" means "50% auto".
        Specified<LengthPair> size = Pair(width, ExtentOrAuto(reader) ?? Constant(Length.Auto));
        return context => (BackgroundFit.Lengths, size(context));
    }

    /// <summary>A point in a box, by one or two lengths or keywords; the keywords may come in either order.</summary>
    public static Specified<LengthPair>? Point(ValueReader reader)
    {
        // A vertical word in front settles the second axis, so what follows can only be
        // horizontal: "top left" gives 0% 0%, "top" alone 50% 0%.
        if (Edge(Down) is { } top)
            return Pair(Edge(Across) ?? Middle() ?? Centre, top);
        // A leading center belongs to either axis until the next word is seen: "center left" gives
        // 0% 50%, "center top" 50% 0%.
        if (Middle() is { } middle)
            return Edge(Across) is { } side ? Pair(side, middle) : Pair(middle, Vertical());
        return (Edge(Across) ?? Distance(reader)) is { } x ? Pair(x, Vertical()) : null;

        Specified<Length> Vertical() => Edge(Down) ?? Middle() ?? Distance(reader) ?? Centre;
        Specified<Length>? Middle() => reader.Word("center") ? Centre : null;
        Specified<Length>? Edge(Dictionary<string, float> edges) =>
            reader.Keyword(edges) is { } percent ? Constant(Length.Percent(percent)) : null;
    }

    public static Specified<(Sides<Length>, bool)>? Slicing(ValueReader reader)
    {
        // The word fill may stand before or after the slices, so it is looked for at both ends.
        bool fill = reader.Word("fill");
        if (reader.Sides(Slice) is not [var top, var right, var bottom, var left])
            return null;

        fill = fill || reader.Word("fill");
        return context => (new(top(context), right(context), bottom(context), left(context)), fill);
    }

    /// <summary>
    /// A bare number counts as pixels here, which Extent would refuse unless it is zero.
    /// </summary>
    public static Specified<Length>? Slice(ValueReader reader) =>
        reader.Number(least: 0) is { } pixels ? Constant(Length.Pixels(pixels)) : Extent(reader);

    private static Specified<BackgroundImage>? Gradient(string function, ValueReader reader)
    {
        if (function != "linear-gradient")
            return null;

        (float Degrees, bool ToCorner)? direction =
            reader.Word("to") ? Towards(reader) : Degrees(reader) is { } angle ? ((angle % 360 + 360) % 360, false) : null;
        // A direction must be followed by a comma; without a direction the gradient runs down, at
        // 180 degrees. Angles are wrapped into 0 to 360, so -90deg is 270.
        if (direction is not null && !reader.Symbol(","))
            return null;

        (float degrees, bool toCorner) = direction ?? (180, false);
        // Counted after the groups are flattened: "red 0% 20%, blue" makes three stops, the last
        // with an automatic position.
        Specified<ColourStop>[] stops = [.. reader.Many(Stops, separator: ",").SelectMany(group => group)];
        return stops.Length is < 2 or > LinearGradient.MostStops
            ? null
            : context => new(null, new LinearGradient(degrees, toCorner, Array.ConvertAll(stops, stop => stop(context))));
    }

    private static (float, bool)? Towards(ValueReader reader)
    {
        // The horizontal word is tried before and after the vertical one, so "top right" and
        // "right top" both give 45 degrees. The flag is true only for corners.
        float? x = reader.Keyword(Across), y = reader.Keyword(Down);
        return (x ?? reader.Keyword(Across), y) switch
        {
            (null, null) => null,
            (null, _) => (y == 0 ? 0 : 180, false),
            (var side, null) => (side == 0 ? 270 : 90, false),
            (0, _) => (y == 0 ? 315 : 225, true),
            _ => (y == 0 ? 45 : 135, true),
        };
    }

    /// <summary>A colour with two positions is two stops.</summary>
    private static IEnumerable<Specified<ColourStop>>? Stops(ValueReader reader) =>
        ColourSyntax.Colour(reader) is { } colour
            ? reader.Many(Distance, 2).DefaultIfEmpty(Constant(Length.Auto))
                .Select(position => (Specified<ColourStop>)(context => new(colour(context), position(context))))
            : null;
}
