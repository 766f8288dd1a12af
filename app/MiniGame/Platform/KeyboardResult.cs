namespace TavaFramework;

/// <param name="Value">The whole text that is being edited.</param>
public sealed record KeyboardResult(string Value);
