namespace Tava.Platform.Pages;

/// <summary>A line height in pixels, or as a factor that descendants apply to their own font size. Neither: the font's own.</summary>
internal readonly record struct LineHeight(float? Pixels, float? Factor);
