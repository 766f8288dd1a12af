namespace Tava.Platform.Pages;

/// <summary>The min-content and max-content widths: with every line wrapped that can be, and with none.</summary>
internal readonly record struct WidthRange(float Min, float Max)
{
    public static WidthRange operator +(WidthRange range, float width) => new(range.Min + width, range.Max + width);

    public WidthRange Widest(WidthRange other) => new(Math.Max(Min, other.Min), Math.Max(Max, other.Max));

    public float Fit(float available) => Math.Min(Max, Math.Max(Min, available));
}
