namespace Tava.Platform.Pages;

/// <summary>A length in pixels, a percentage, or a keyword that layout gives its meaning.</summary>
internal enum LengthKind : byte
{
    Auto,
    Pixels,
    Percent,
    MinContent,
    MaxContent,
    FitContent,
}
