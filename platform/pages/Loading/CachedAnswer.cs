namespace Tava.Platform.Pages;

/// <summary>A server's answer in the cache. A cache file that cannot be read or written only costs a download.</summary>
/// <param name="Condition">The request header that asks whether <paramref name="Version"/> is still current.</param>
internal sealed record CachedAnswer(string Condition, string Version, byte[] Bytes)
{
    /// <summary>Null for an answer that may not be kept, or that the server could not confirm.</summary>
    public static CachedAnswer? Of(HttpResponseMessage response, byte[] bytes) => response switch
    {
        { Headers.CacheControl.NoStore: true } => null,
        { Headers.ETag: { } tag } => new("If-None-Match", tag.ToString(), bytes),
        { Content.Headers.LastModified: { } date } => new("If-Modified-Since", date.ToString("R"), bytes),
        _ => null,
    };

    public static CachedAnswer? Read(string file)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(file));
            (string condition, string version, int length) = (reader.ReadString(), reader.ReadString(), reader.ReadInt32());
            bool isWhole = length == reader.BaseStream.Length - reader.BaseStream.Position;
            return isWhole ? new CachedAnswer(condition, version, reader.ReadBytes(length)) : null;
        }
        catch (Exception failure) when (ResourceLoader.IsLoadFailure(failure))
        {
            return null;
        }
    }

    public bool Write(string file)
    {
        try
        {
            using var writer = new BinaryWriter(File.Create(file));
            writer.Write(Condition);
            writer.Write(Version);
            writer.Write(Bytes.Length);
            writer.Write(Bytes);
            return true;
        }
        catch (Exception failure) when (ResourceLoader.IsLoadFailure(failure))
        {
            return false;
        }
    }
}
