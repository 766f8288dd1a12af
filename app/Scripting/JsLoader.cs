using Brix;
using Ivesta;

namespace TavaFramework;

/// <summary>Finds script modules in the built-in resources, or in a source folder that a script has named.</summary>
public class JsLoader : ILoader, IModuleChecker
{
    internal const string ModulePrefix = "JSModule/";

    // As much as a content file may hold; a script text is held again as a string, and again by the script engine.
    private const int MostScriptBytes = 64 << 20;

    private readonly string root;

    /// <param name="root">Only the names of modules in stack traces and in the debugger begin with it.</param>
    public JsLoader(string? root) => this.root = root ?? "";

    public JsLoader() : this("")
    {
    }

    /// <summary>When not empty, modules are read from this folder instead of the built-in resources.</summary>
    public string? GameSrcRoot { get; set; } = "";

    public bool IsESM(string specifier) => !specifier.EndsWith(".cjs", StringComparison.Ordinal);

    public bool FileExists(string filepath) => IsBootstrap(filepath)
        || (SourceFileOf(filepath) is { } file ? File.Exists(file) : BuiltInResources.Exists(ModulePrefix + TrimExt(filepath)));

    public string? ReadFile(string filepath, out string debugpath)
    {
        debugpath = Path.Combine(root, filepath);
        if (IsBootstrap(filepath))
            return BuiltInResources.ReadText(TrimExt(filepath));
        if (SourceFileOf(filepath) is { } file)
            return File.Exists(file) ? Files.ReadTextAtMost(file, MostScriptBytes) : null;
        return BuiltInResources.ReadText(ModulePrefix + TrimExt(filepath));
    }

    private static string TrimExt(string filepath) => JsEnvManager.TrimExt(filepath);

    private static bool IsBootstrap(string filepath) => filepath.StartsWith("ivesta/", StringComparison.Ordinal);

    private string? SourceFileOf(string filepath) => string.IsNullOrEmpty(GameSrcRoot) ? null : Path.Combine(GameSrcRoot, filepath);
}
