using System.Reflection;
using Microsoft.ClearScript;
using Microsoft.ClearScript.JavaScript;
using Microsoft.ClearScript.V8;

namespace Tava.Platform.Pages;

/// <summary>The modules of the Dom folder, which are built into the library.</summary>
internal static class DomModules
{
    private static readonly Assembly Library = typeof(DomModules).Assembly;

    private static readonly Dictionary<string, string> Sources = Library.GetManifestResourceNames()
        .Where(name => name.EndsWith(".mjs", StringComparison.Ordinal))
        .ToDictionary(name => Path.GetFileNameWithoutExtension(name), Read);

    public static bool Has(string name) => Sources.ContainsKey(name);

    /// <summary>Runs them in the engine, and gives the function that connects them to the host.</summary>
    public static ScriptObject Load(V8ScriptEngine engine)
    {
        foreach ((string name, string source) in Sources)
            engine.DocumentSettings.AddSystemDocument(name, ModuleCategory.Standard, source);
        var module = new DocumentInfo { Category = ModuleCategory.Standard };
        return (ScriptObject)engine.Evaluate(module, "import { start } from 'page'; import.meta.setResult(start);");
    }

    private static string Read(string name)
    {
        using var reader = new StreamReader(Library.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
