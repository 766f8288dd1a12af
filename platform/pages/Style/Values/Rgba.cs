namespace Tava.Platform.Pages;

/// <summary>A colour with straight alpha. The default is transparent.</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static Rgba Black => new(0, 0, 0, 255);
}
