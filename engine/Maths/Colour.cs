/*
 * Holds a colour as four floats and does its arithmetic channel by channel, alpha included.
 * Nothing here clamps, so results can leave 0 to 1 until a conversion to ByteColour limits them.
 * Parsing goes through ByteColour, so parsed channels are multiples of 1/255.
 */
using System.Globalization;

namespace Brix;

/// <summary>Red, green, blue and straight alpha, each from 0 to 1.</summary>
public record struct Colour
{
    public float R, G, B, A;

    public Colour(float r, float g, float b, float a = 1) => (R, G, B, A) = (r, g, b, a);

    public static Colour White => new(1, 1, 1);

    public static Colour Black => new(0, 0, 0);

    public static Colour Grey => new(0.5f, 0.5f, 0.5f);

    public static Colour Red => new(1, 0, 0);

    public static Colour Green => new(0, 1, 0);

    public static Colour Blue => new(0, 0, 1);

    /// <summary>
    /// All four channels are 0, so this is transparent black and equals an unset Colour.
    /// </summary>
    public static Colour Clear => default;

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Colour Parse(string text) =>
        TryParse(text, out Colour colour) ? colour : throw new FormatException($"'{text}' is not a colour such as #RRGGBB.");

    public static bool TryParse(string? text, out Colour colour)
    {
        colour = default;
        // Null, a missing # or any other digit count fails here, leaving the result at default.
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits])
            return false;

        // Short forms double each digit: F80 becomes FF8800.
        if (digits.Length <= 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        // Padding supplies an opaque alpha when none was given, so FF8800 is read as FF8800FF. The
        // hexadecimal style admits no sign or spaces.
        if (!uint.TryParse(digits.PadRight(8, 'f'), NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;

        // Red sits in the top byte and alpha in the lowest: FF8800FF gives 255, 136, 0, 255.
        colour = new ByteColour((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    /// <summary>
    /// A t outside 0 to 1 extrapolates; Gradient passes a clamped share.
    /// </summary>
    public static Colour Interpolate(Colour a, Colour b, float t) => a + (b - a) * t;

    public readonly Colour WithAlpha(float alpha) => new(R, G, B, alpha);

    public static Colour operator +(Colour a, Colour b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Colour operator -(Colour a, Colour b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Colour operator *(Colour a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    public static implicit operator Vector4(Colour colour) => new(colour.R, colour.G, colour.B, colour.A);

    public static explicit operator Colour(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    public override readonly string ToString() => $"({R}, {G}, {B}, {A})";
}
