namespace Brix;

/// <summary>A folder whose files answer to keys: the prefix, then the path from the folder. No key leads outside.</summary>
internal readonly record struct AssetFolder(string Root, string Prefix = "")
{
    /// <param name="accepts">Chooses among files that differ only by extension.</param>
    public string? FindFile(string key, Func<string, bool> accepts)
    {
        if (PathOf(key) is not { } path)
            return null;
        if (File.Exists(path) && accepts(path))
            return path;

        string folder = Path.GetDirectoryName(path)!;
        string name = Path.GetFileName(path);
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder)
                .Where(file => Path.GetFileNameWithoutExtension(file) == name && accepts(file))
                .Min(StringComparer.Ordinal)
            : null;
    }

    /// <summary>Every file below the folder of that name, by its path from there; null when there is no such folder.</summary>
    public IEnumerable<(string Name, string Path)>? List(string label) => PathOf(label) is { } folder && Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = false })
            .Select(file => (Path.GetRelativePath(folder, file).Replace('\\', '/'), file))
        : null;

    private string? PathOf(string? key) =>
        key is not null && key.StartsWith(Prefix, StringComparison.Ordinal) ? Files.Inside(Root, key[Prefix.Length..]) : null;
}
