namespace Tava.Platform.Pages;

/// <summary>A value as a rule gives it: parsed once, and computed for each element that the rule applies to.</summary>
internal delegate T Specified<out T>(StyleContext context);
