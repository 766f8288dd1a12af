using Brix;

namespace Ivesta;

// Where the text of a module comes from.
public partial class JsEnv
{
    private readonly ILoader loader;

    // Otherwise only a name that ends in ".mjs" is an ES module.
    private readonly bool loaderCanCheckESM;

    /// <summary>Makes every module run again when it is next imported or required.</summary>
    public void ClearModuleCache() => Eval("global.clearModuleCache()");

    internal string? ResolveModuleContent(string identifer, out string pathForDebug)
    {
        EngineConsole.Log("ZEL1B431 ResolveModuleContent Function Called IN TIME");
        pathForDebug = identifer;

        if (identifer is "csharp" or "ivesta")
        {
            EngineConsole.Log("ZEL1B431 ResolveModuleContent Returned 0");
            return $"export default globalThis.{identifer}";
        }

        if (!loader.FileExists(identifer))
        {
            EngineConsole.Log("ZEL1B431 ResolveModuleContent Returned 1");
            return null;
        }

        bool isESM = loaderCanCheckESM
            ? ((IModuleChecker)loader).IsESM(identifer)
            : identifer.EndsWith(".mjs", StringComparison.Ordinal);
        if (!isESM)
        {
            EngineConsole.Log("ZEL1B431 ResolveModuleContent Returned 2");
            pathForDebug = "";
            return $"\n{"",20}export default ivesta.require('{ScriptText.Escape(identifer)}');\n\n{"",16}";
        }

        EngineConsole.Log($"ZEL1B431 ReadFile, the identifer = {identifer}");
        return loader.ReadFile(identifer, out pathForDebug);
    }
}
