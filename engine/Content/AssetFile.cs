namespace Brix;

/// <summary>A file that has been read, with the source in which the keys that it mentions are looked up.</summary>
internal sealed record AssetFile(AssetSource Source, string Key, string Path, byte[] Bytes)
{
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public string Text => TextAsset.Decode(Bytes);

    public static AssetFile Read(AssetSource source, string key, string path) => new(source, key, path, File.ReadAllBytes(path));
}
