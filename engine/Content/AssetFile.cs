namespace Brix;

/// <summary>A file that has been read, with the source in which the keys that it mentions are looked up.</summary>
internal sealed record AssetFile(AssetSource Source, string Key, string Path, byte[] Bytes)
{
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public string Text => TextAsset.Decode(Bytes);

    /// <summary>What one content file may hold. The content comes from outside, in a version's folder, and a file of it is
    /// held whole, and often again as text, so a larger one is refused before it is read.</summary>
    public const int MostBytes = 64 << 20;

    /// <summary>What the files that one load reads together may hold.</summary>
    public const long MostBytesTogether = 256L << 20;

    /// <exception cref="IOException">The file cannot be read, or is larger than a content file may be.</exception>
    public static AssetFile Read(AssetSource source, string key, string path) => new(source, key, path, Files.ReadAtMost(path, MostBytes));

    /// <summary>Every file of a list, refused as a whole, before any is read, when together they would be too large.</summary>
    /// <exception cref="IOException">A file cannot be read, or the files are larger than a load may take.</exception>
    public static List<AssetFile> ReadAll(AssetSource source, IEnumerable<(string Name, string Path)> listed)
    {
        List<(string Name, string Path)> files = [.. listed];
        long together = files.Sum(file => new FileInfo(file.Path).Length);
        if (together > MostBytesTogether)
            throw new IOException($"The {files.Count} files to load hold {together} bytes, more than the {MostBytesTogether} that one load may take, so none was read.");
        return files.ConvertAll(file => Read(source, file.Name, file.Path));
    }
}
