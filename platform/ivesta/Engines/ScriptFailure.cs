namespace Tava.Platform.Ivesta;

/// <summary>A script threw. The entry points that run scripts catch this and answer zero.</summary>
internal sealed class ScriptFailure(string? message) : Exception(message);
