namespace Tava.Platform.Pages;

/// <summary>Pixels, or a factor that descendants apply to their own font size. With neither, the font decides.</summary>
internal readonly record struct LineHeight(float? Pixels, float? Factor);
