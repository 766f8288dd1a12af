using System.Text.Json;
using Microsoft.ClearScript;
using Microsoft.ClearScript.JavaScript;

namespace Tava.Platform.Ivesta;

/// <summary>Hands V8 the modules of one engine: the host's through its resolver, and the bridge's own.</summary>
/// <remarks>ClearScript runs a module once for each document, so the documents kept here are the module cache.</remarks>
internal sealed class ModuleLoader(Func<string, (string? Text, string Path)> resolve,
    Func<Dictionary<string, object>> bridgeFunctions)
    : DocumentLoader
{
    /// <summary>Stands before the name of each of the bridge's modules.</summary>
    public const string Bridge = "bridge:/";

    private readonly Dictionary<string, StringDocument> documents = [];
    private readonly Dictionary<Uri, string> specifiers = [];
    private readonly HashSet<string> running = [];

    // Beyond its limit, ClearScript forgets modules and silently runs them again.
    static ModuleLoader() => ModuleCategory.Standard.MaxCacheSize = uint.MaxValue;

    /// <summary>A file's name in stack traces and in the debugger.</summary>
    public static Uri AddressOf(string path) => Path.IsPathRooted(path)
        ? new Uri($"file://{Escape(path)}")
        : new Uri($"script:{Escape(path)}");

    /// <summary>Runs a module, by having a small one evaluated that imports it and tells the bridge its namespace.</summary>
    public void Run(string specifier, Action<StringDocument> evaluate)
    {
        if (!running.Add(specifier))
            throw new ScriptFailure($"Error: module {specifier} cannot be asked for while its own top level is running");

        try
        {
            string quoted = $"\"{JsonEncodedText.Encode(specifier)}\"";
            evaluate(new StringDocument(new DocumentInfo("host") { Category = ModuleCategory.Standard }, $$"""
                import * as loaded from {{quoted}};
                import { namespaces } from '{{Bridge}}modules.mjs';
                namespaces.set({{quoted}}, loaded);
                """));
        }
        finally
        {
            running.Remove(specifier);
        }
    }

    /// <summary>Makes the host's modules run again when they are next imported.</summary>
    public void Forget()
    {
        foreach (string name in documents.Keys.Where(name => !name.StartsWith(Bridge, StringComparison.Ordinal)).ToList())
            documents.Remove(name);
    }

    public override Document LoadDocument(DocumentSettings settings, DocumentInfo? sourceInfo, string specifier,
        DocumentCategory category, DocumentContextCallback contextCallback)
    {
        string? importer = sourceInfo?.Uri is { } address ? specifiers.GetValueOrDefault(address) : null;
        string name = specifier.Split('/')[0] is "." or ".." ? Relative(importer ?? "", specifier) : specifier;
        if (!documents.TryGetValue(name, out StringDocument? document))
        {
            document = name.StartsWith(Bridge, StringComparison.Ordinal) ? LoadBridge(name) : Load(name, importer);
            (documents[name], specifiers[document.Info.Uri]) = (document, name);
        }

        return document;
    }

    public override Task<Document> LoadDocumentAsync(DocumentSettings settings, DocumentInfo? sourceInfo, string specifier,
        DocumentCategory category, DocumentContextCallback contextCallback) =>
        Task.FromResult(LoadDocument(settings, sourceInfo, specifier, category, contextCallback));

    private static string Escape(string path) => string.Join('/', path.Split('/').Select(Uri.EscapeDataString));

    private static string Relative(string importer, string specifier)
    {
        List<string> steps = [.. importer.Split('/')[..^1]];
        foreach (string step in specifier.Split('/'))
        {
            if (step == ".." && steps is [.., not (".." or "")])
                steps.RemoveAt(steps.Count - 1);
            else if (step != ".")
                steps.Add(step);
        }

        return string.Join('/', steps);
    }

    private StringDocument Load(string name, string? importer)
    {
        (string? text, string path) = resolve(name);
        if (text is null)
            throw new FileNotFoundException($"module not found: {name}{(importer is null ? "" : $", imported by {importer}")}");

        Uri address = AddressOf(string.IsNullOrEmpty(path) ? name : path);
        return new StringDocument(new DocumentInfo(address) { Category = ModuleCategory.Standard }, text);
    }

    private StringDocument LoadBridge(string name)
    {
        using var text = new StreamReader(typeof(ModuleLoader).Assembly.GetManifestResourceStream(name[Bridge.Length..])
            ?? throw new FileNotFoundException($"module not found: {name}"));
        var info = new DocumentInfo(new Uri(name)) { Category = ModuleCategory.Standard };
        info.ContextCallback = _ => bridgeFunctions();
        return new StringDocument(info, text.ReadToEnd());
    }
}
