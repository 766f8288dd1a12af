namespace KVR;

/// <summary>The attributes of an event: a copy of the caller's map.</summary>
public sealed class CustomInfo(Dictionary<string, string?> map) : TBufferBase
{
    /// <summary>A missing value cannot be encoded; an empty one is decoded as missing.</summary>
    public Dictionary<string, string?> KVInfo = new(map);

    public override void WriteTo(TBufferWriter writer) => writer.Write(KVInfo);

    public override void ReadFrom(TBufferReader reader) => reader.Read(ref KVInfo);
}
