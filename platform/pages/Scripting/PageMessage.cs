namespace Tava.Platform.Pages;

/// <summary>A window event on its way into a page.</summary>
/// <param name="Data">The text; or, with <paramref name="IsBytes"/>, one character for each byte.</param>
/// <param name="Source">The window that sent it; null for the host.</param>
internal readonly record struct PageMessage(string Type, string Data, bool IsBytes = false, int? Source = null);
