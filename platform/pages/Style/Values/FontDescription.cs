namespace Tava.Platform.Pages;

/// <summary>Names a font. The family is the first of the page's list, without quotes; empty when the page names none.</summary>
internal readonly record struct FontDescription(string Family, float Size, int Weight, bool Italic);
