namespace Tava.Platform.Pages;

/// <summary>An alignment. A safe one gives way to the start edge when the content does not fit.</summary>
internal readonly record struct Align(Alignment Keyword, bool Safe = false);
