namespace Tava.Platform.Pages;

/// <summary>One shadow of a text, in pixels.</summary>
internal readonly record struct TextShadow(float X, float Y, float Blur, Rgba Colour);
