namespace Tava.Platform.Pages;

/// <summary>What a background shows over its colour: a picture, by its resolved address, or a gradient.</summary>
internal readonly record struct BackgroundImage(string? Url, LinearGradient? Gradient);
