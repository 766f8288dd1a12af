namespace Ivesta;

/// <summary>A script failed. The message is the script's error, with its stack where it has one.</summary>
public sealed class ScriptException(string? message) : Exception(message);
