namespace Brix.Tweening;

/// <summary>Two colours that are tweened together, such as the ends of a gradient.</summary>
public record struct ColourPair(Colour First, Colour Second)
{
    public static ColourPair Interpolate(ColourPair a, ColourPair b, float t) =>
        new(Colour.Interpolate(a.First, b.First, t), Colour.Interpolate(a.Second, b.Second, t));
}
