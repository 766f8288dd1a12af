namespace Ivesta;

/// <summary>Where an environment's modules come from.</summary>
public interface ILoader
{
    bool FileExists(string filepath);

    /// <summary>The module's text, or null when it cannot be read.</summary>
    /// <param name="debugpath">The module's name in stack traces and in the debugger.</param>
    string? ReadFile(string filepath, out string debugpath);
}
