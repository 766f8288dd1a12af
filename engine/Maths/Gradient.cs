namespace Brix;

/// <summary>Colours and alphas along a time from 0 to 1, each with keys of their own.</summary>
public sealed class Gradient
{
    private ColourKey[] colourKeys = [new(Colour.White, 0), new(Colour.White, 1)];
    private AlphaKey[] alphaKeys = [new(1, 0), new(1, 1)];

    public enum Blending
    {
        /// <summary>Fades from each key to the next.</summary>
        Blend,

        /// <summary>Shows the next key's value until that key's time.</summary>
        Fixed,
    }

    private interface IKey
    {
        float Time { get; }
    }

    public Blending Mode { get; set; }

    /// <summary>In order of time; keys of the same time keep the order they were given in.</summary>
    public IReadOnlyList<ColourKey> ColourKeys => colourKeys;

    /// <inheritdoc cref="ColourKeys"/>
    public IReadOnlyList<AlphaKey> AlphaKeys => alphaKeys;

    /// <summary>Replaces the keys. Without keys of a kind, the gradient is white or opaque throughout.</summary>
    public void SetKeys(IEnumerable<ColourKey> colours, IEnumerable<AlphaKey> alphas)
    {
        colourKeys = [.. colours.DefaultIfEmpty(new(Colour.White, 0)).OrderBy(key => key.Time)];
        alphaKeys = [.. alphas.DefaultIfEmpty(new(1, 0)).OrderBy(key => key.Time)];
    }

    public Colour Evaluate(float time)
    {
        var (fromColour, toColour, colourShare) = Around(colourKeys, time);
        var (fromAlpha, toAlpha, alphaShare) = Around(alphaKeys, time);
        return Colour.Interpolate(fromColour.Colour, toColour.Colour, colourShare)
            .WithAlpha(Maths.Interpolate(fromAlpha.Alpha, toAlpha.Alpha, alphaShare));
    }

    private (TKey From, TKey To, float Share) Around<TKey>(TKey[] keys, float time) where TKey : IKey
    {
        int next = 0;
        while (next < keys.Length - 1 && keys[next].Time < time)
            next++;

        TKey to = keys[next];
        if (next == 0 || Mode == Blending.Fixed || time >= to.Time)
            return (to, to, 0);
        return (keys[next - 1], to, Maths.Fraction(keys[next - 1].Time, to.Time, time));
    }

    public record struct ColourKey(Colour Colour, float Time) : IKey;

    public record struct AlphaKey(float Alpha, float Time) : IKey;
}
