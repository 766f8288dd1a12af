namespace Tava.Platform.Ivesta;

/// <summary>A script threw. The entry points that run scripts catch this and answer zero.</summary>
internal sealed class ScriptFailure(string? message, object? thrown = null) : Exception(message)
{
    /// <summary>The script's own error value, where ClearScript has caught it.</summary>
    public object? Thrown { get; } = thrown;
}
