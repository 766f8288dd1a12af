/*
 * Reads a colour as a constant where it can, and as a function of the element for currentcolor.
 * Names and hexadecimal digits are looked up through AngleSharp; anything else must be a function,
 * whose arguments Components reads in order as shares of 1 before ToByte scales them.
 */
using AngleSharp.Css.Values;
using static Tava.Platform.Pages.BasicSyntax;

namespace Tava.Platform.Pages;

/// <summary>Reads colours: names, hexadecimal, rgb() and hsl().</summary>
internal static class ColourSyntax
{
    public static Specified<Rgba>? Colour(ValueReader reader)
    {
        // Computed late, since the colour differs by element. While an element's own colour is
        // being computed, this is still its parent's.
        if (reader.Word("currentcolor"))
            return context => context.Style.Colour;

        CssColorValue? known = reader.Next switch
        {
            { Kind: TokenKind.Word, Text: var name } => CssColorValue.FromName(name.ToLowerInvariant()),
            { Kind: TokenKind.Hash, Text: var digits } when CssColorValue.TryFromHex(digits, out CssColorValue value) => value,
            _ => null,
        };
        if (known is not { } colour)
            return reader.Function(Components);

        // The lookup only peeked at the token, so it is stepped over here, once it is known to be
        // a colour.
        reader.Position++;
        return Constant(new Rgba(colour.R, colour.G, colour.B, colour.A));
    }

    /// <summary>For the properties whose null means the colour of the text.</summary>
    public static Specified<Rgba?>? OptionalColour(ValueReader reader) =>
        Colour(reader) is { } colour ? context => colour(context) : null;

    private static Specified<Rgba>? Components(string function, ValueReader reader)
    {
        bool hsl = function is "hsl" or "hsla";
        if (!hsl && function is not ("rgb" or "rgba"))
            return null;

        float? first = hsl ? reader.Number() ?? Degrees(reader) : Channel();
        if (first is not { } a || Channel() is not { } b || Channel() is not { } c)
            return null;
        // Without a separator the colour is opaque; a separator with no number after it refuses
        // the whole colour.
        if ((reader.Symbol(",") || reader.Symbol("/") ? Ratio(reader) : 1) is not { } alpha)
            return null;

        return Constant(hsl
            ? new Rgba(FromHue(0), FromHue(8), FromHue(4), ToByte(alpha))
            : new Rgba(ToByte(a), ToByte(b), ToByte(c), ToByte(alpha)));

        float? Channel()
        {
            // The comma is optional, so "1, 2, 3" and "1 2 3" read alike.
            reader.Symbol(",");
            return reader.Number("%") / 100 ?? reader.Number() / (hsl ? 100 : 255);
        }

        byte FromHue(int twelfth)
        {
            // Wraps the hue into 0 to 12, negative angles too. For hsl(120 100% 50%) the places
            // are 4, 0 and 8, which give 0, 255 and 0.
            float place = ((twelfth + a / 30) % 12 + 12) % 12;
            return ToByte(c - Math.Clamp(b, 0, 1) * Math.Min(c, 1 - c) * Math.Clamp(Math.Min(place - 3, 9 - place), -1, 1));
        }
    }

    private static byte ToByte(float share) => (byte)(Math.Clamp(share, 0, 1) * 255 + 0.5f);
}
