/*
 * Serves module text from memory by exact name and falls back to the built-in loader.
 */
using Ivesta;

namespace Tava.Tests.Scripts;

/// <summary>Modules that a test writes out, beside the built-in ones.</summary>
public sealed class TextLoader : ILoader
{
    private readonly DefaultLoader builtIn = new();
    private readonly Dictionary<string, Func<string>> files = [];

    /// <summary>
    /// Holds the names in the order they were asked for, including repeats and reads that fail.
    /// </summary>
    public List<string> Read { get; } = [];

    public void Add(string name, string text) => Add(name, () => text);

    /// <summary>
    /// Adding a name again replaces it, and the function runs anew at each read.
    /// </summary>
    public void Add(string name, Func<string> read) => files[name] = read;

    public bool FileExists(string filepath) => files.ContainsKey(filepath) || builtIn.FileExists(filepath);

    public string? ReadFile(string filepath, out string debugpath)
    {
        Read.Add(filepath);
        debugpath = filepath;
        // A test's file wins over a built-in one of the same name.
        return files.TryGetValue(filepath, out var read) ? read() : builtIn.ReadFile(filepath, out debugpath);
    }
}
