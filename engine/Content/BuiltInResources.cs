namespace Brix;

/// <summary>The assets that ship inside the program, by their path below "resources/", with or without the extension.</summary>
public static class BuiltInResources
{
    internal static AssetSource Source { get; private set; } = new("the built-in resources", []);

    /// <summary>Makes a folder's files appear under a prefix such as "JSModule/". It is searched after all earlier ones.</summary>
    public static void AddFolder(string prefix, string folder) =>
        Source = Source with { Folders = [.. Source.Folders, new(folder, prefix)] };

    public static bool Exists(string name) => Source.Find(name, typeof(TextAsset)) is not null;

    /// <summary>The text of a resource, or null when there is none.</summary>
    public static string? ReadText(string name) => Load<TextAsset>(name)?.Text;

    /// <summary>The resource as an asset of the type, or null when there is none.</summary>
    /// <exception cref="ContentException">The file is malformed.</exception>
    public static EngineObject? Load(string name, Type type) =>
        Source.Find(name, type) is { } path ? AssetCache.Get(AssetFile.Read(Source, name, path), type) : null;

    /// <inheritdoc cref="Load(string, Type)"/>
    public static T? Load<T>(string name) where T : EngineObject => (T?)Load(name, typeof(T));

    internal static void Start(string resourcesPath) => Source = Source with { Folders = [new(resourcesPath)] };
}
