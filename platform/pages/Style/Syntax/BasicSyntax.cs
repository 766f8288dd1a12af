using System.Text.Json;

namespace Tava.Platform.Pages;

/// <summary>Readers of keywords, numbers and lengths. Each answers null when the value is not of its kind.</summary>
internal static class BasicSyntax
{
    public static Specified<T> Constant<T>(T value) => _ => value;

    public static Specified<T>? IfAny<T>(T? value)
        where T : struct => value is { } known ? Constant(known) : null;

    /// <summary>The members of an enum under their CSS names: FlexStart is flex-start.</summary>
    public static Dictionary<string, T> NamesOf<T>(params T[] except)
        where T : struct, Enum =>
        Enum.GetValues<T>().Except(except).ToDictionary(value => JsonNamingPolicy.KebabCaseLower.ConvertName(value.ToString()));

    public static Func<ValueReader, Specified<T>?> OneOf<T>(params (string Word, T Value)[] more)
        where T : struct
    {
        Dictionary<string, T> table = more.ToDictionary();
        return reader => IfAny(reader.Keyword(table));
    }

    /// <summary>Any member of the enum, or one of the further words.</summary>
    public static Func<ValueReader, Specified<T>?> MemberOf<T>(params (string Word, T Value)[] more)
        where T : struct, Enum => OneOf([.. NamesOf<T>().Select(entry => (entry.Key, entry.Value)), .. more]);

    public static Specified<float>? Factor(ValueReader reader) => IfAny(reader.Number(least: 0));

    public static int? Integer(ValueReader reader) =>
        float.IsInteger(reader.Next.Number) && reader.Number() is { } number ? (int)number : null;

    /// <summary>A length in any unit, as pixels.</summary>
    public static Specified<float>? Pixels(ValueReader reader)
    {
        if (reader.Next is not { Kind: TokenKind.Number, Number: var number } token)
            return null;

        Specified<float>? unit = token.Text.ToLowerInvariant() switch
        {
            "px" => _ => 1,
            "" when number == 0 => _ => 1,
            "pt" => context => context.PixelsPerPoint,
            "em" => context => context.Style.FontSize,
            "rem" => context => context.RootFontSize,
            "vw" => context => context.Viewport.Width / 100,
            "vh" => context => context.Viewport.Height / 100,
            _ => null,
        };
        if (unit is null)
            return null;

        reader.Position++;
        return context => Math.Clamp(number * unit(context), -Subpixel.Limit, Subpixel.Limit);
    }

    /// <summary>A length or a percentage, of either sign.</summary>
    public static Specified<Length>? Distance(ValueReader reader) =>
        reader.Number("%") is { } percent ? Constant(Length.Percent(percent))
        : Pixels(reader) is { } pixels ? context => Length.Pixels(pixels(context))
        : null;

    /// <summary>A length or a percentage that is not negative.</summary>
    public static Specified<Length>? Extent(ValueReader reader) => reader.Next.Number < 0 ? null : Distance(reader);

    public static Specified<Length>? DistanceOrAuto(ValueReader reader) =>
        reader.Word("auto") ? Constant(Length.Auto) : Distance(reader);

    public static Specified<Length>? ExtentOrAuto(ValueReader reader) => reader.Next.Number < 0 ? null : DistanceOrAuto(reader);

    public static Specified<LengthPair> Pair(Specified<Length> x, Specified<Length> y) => context => new(x(context), y(context));

    /// <summary>An angle in any unit, as degrees.</summary>
    public static float? Degrees(ValueReader reader) =>
        reader.Number("deg") ?? reader.Number("turn") * 360 ?? reader.Number("grad") * 0.9f
        ?? reader.Number("rad") * (180 / MathF.PI) ?? (reader.Next.Number == 0 ? reader.Number() : null);

    /// <summary>A number, or a percentage as its share of 1.</summary>
    public static float? Ratio(ValueReader reader) => reader.Number() ?? reader.Number("%") / 100;
}
