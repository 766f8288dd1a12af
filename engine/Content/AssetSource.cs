namespace Brix;

/// <summary>Folders that are searched in order.</summary>
internal sealed record AssetSource(string Description, AssetFolder[] Folders)
{
    /// <summary>The file of a key that can be loaded as the type, or null.</summary>
    public string? Find(string key, Type type) => Folders
        .Select(folder => folder.FindFile(key, path => AssetKinds.CanLoad(path, type)))
        .FirstOrDefault(path => path is not null);

    public string Require(string key, Type type) => Find(key, type)
        ?? throw new ContentException($"There is no {(type == typeof(EngineObject) ? "asset" : type.Name)} '{key}' in {Description}.");

    public IEnumerable<(string Name, string Path)> List(string label, Type type)
    {
        var listings = Folders.Select(folder => folder.List(label)).Where(files => files is not null).ToList();
        if (listings.Count == 0)
            throw new ContentException($"There is no label '{label}' in {Description}.");

        // The earlier folder wins also when its file has another extension.
        return listings.SelectMany(files => files!.OrderBy(file => file.Name, StringComparer.Ordinal))
            .Where(file => AssetKinds.CanLoad(file.Path, type))
            .DistinctBy(file => Path.ChangeExtension(file.Name, null))
            .OrderBy(file => file.Name, StringComparer.Ordinal);
    }

    /// <summary>Reads and makes an asset before returning.</summary>
    public EngineObject Load(string key, Type type) => AssetCache.Get(AssetFile.Read(this, key, Require(key, type)), type);
}
