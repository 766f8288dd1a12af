namespace Tava.Platform.Pages;

/// <summary>The minimum and maximum of a size. The minimum wins where they disagree.</summary>
internal readonly record struct Limits(float Min, float Max)
{
    public float Clamp(float size) => Math.Max(Min, Math.Min(Max, size));
}
