namespace Tava.Platform.Pages;

/// <summary>Margins that adjoin: the largest positive one and the most negative one are all that counts.</summary>
internal readonly record struct CollapsedMargin(float Positive, float Negative)
{
    public float Size => Positive + Negative;

    public CollapsedMargin With(float margin) => new(Math.Max(Positive, margin), Math.Min(Negative, margin));

    public CollapsedMargin With(CollapsedMargin other) => With(other.Positive).With(other.Negative);
}
