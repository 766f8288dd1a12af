namespace Brix;

/// <summary>A colour with 8 bits a channel, as vertices and pixels hold it.</summary>
public record struct ByteColour
{
    public byte R, G, B, A;

    public ByteColour(byte r, byte g, byte b, byte a = 255) => (R, G, B, A) = (r, g, b, a);

    public static ByteColour White => new(255, 255, 255);

    /// <summary>Clamps each channel and rounds it to the nearest step, ties to even.</summary>
    public static implicit operator ByteColour(Colour colour) =>
        new(ToByte(colour.R), ToByte(colour.G), ToByte(colour.B), ToByte(colour.A));

    public static implicit operator Colour(ByteColour colour) =>
        new(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f);

    public override readonly string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.ClampToUnit(channel) * 255);
}
