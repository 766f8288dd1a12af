namespace Tava.Platform.Pages;

/// <summary>One longhand property with its value, ready to be written into a style.</summary>
internal sealed record Declaration(Longhand Property, Action<StyleContext> Apply, bool Important = false);
