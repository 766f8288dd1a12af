namespace Tava.Platform.Pages;

/// <summary>A horizontal and a vertical length: a position, a size, or the radii of a corner.</summary>
internal readonly record struct LengthPair(Length X, Length Y)
{
    public static LengthPair Zero => new(Length.Zero, Length.Zero);
}
