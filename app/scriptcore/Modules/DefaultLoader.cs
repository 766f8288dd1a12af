using Brix;

namespace Ivesta;

/// <summary>Loads modules from the built-in resources.</summary>
/// <param name="root">Stands before each module's path in stack traces; nothing is read from it.</param>
public sealed class DefaultLoader(string root = "") : ILoader, IModuleChecker
{
    public bool FileExists(string filepath) => BuiltInResources.Exists(PathToUse(filepath));

    public string? ReadFile(string filepath, out string debugpath)
    {
        EngineConsole.Log($"ZEL1B431 Loader ReadFile, the filepath = {filepath}");
        debugpath = Path.Combine(root, filepath);
        return BuiltInResources.ReadText(PathToUse(filepath));
    }

    public bool IsESM(string filepath) => filepath.EndsWith(".mjs", StringComparison.Ordinal);

    private static string PathToUse(string filepath) =>
        Path.GetExtension(filepath) is ".cjs" or ".mjs" ? filepath[..^4] : filepath;
}
