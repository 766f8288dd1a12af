namespace Tava.Platform.Pages;

/// <summary>The items of one line.</summary>
/// <param name="Wrapped">It ends because the rest did not fit.</param>
internal readonly record struct LineRange(int Start, int End, float Width, bool Wrapped);
