namespace Brix;

/// <summary>The assets that ship inside the program, by their path below "resources/", with or without the extension.</summary>
public static class BuiltInResources
{
    private static readonly List<(string Prefix, AssetFolder Folder)> Sources = [];

    /// <summary>Makes a folder's files appear under a prefix such as "JSModule/". It is searched after all earlier ones.</summary>
    public static void AddFolder(string prefix, string folder) => Sources.Add((prefix, new AssetFolder(folder)));

    public static bool Exists(string name) => FindFile(name, _ => true) is not null;

    /// <summary>The text of a resource, or null when there is none.</summary>
    public static string? ReadText(string name) => FindFile(name, _ => true) is { } path ? File.ReadAllText(path) : null;

    internal static string? FindFile(string name, Func<string, bool> accepts) => Sources
        .Where(source => name.StartsWith(source.Prefix, StringComparison.Ordinal))
        .Select(source => source.Folder.FindFile(name[source.Prefix.Length..], accepts))
        .FirstOrDefault(path => path is not null);

    internal static void Start(string resourcesPath) => AddFolder("", resourcesPath);

    internal static void Stop() => Sources.Clear();
}
