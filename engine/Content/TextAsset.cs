namespace Brix;

/// <summary>The content of a file, as bytes or as text. There is nothing to release: it need not be destroyed.</summary>
public sealed class TextAsset : EngineObject
{
    public TextAsset(string name, byte[] bytes) => (Name, Bytes) = (name, bytes);

    public byte[] Bytes { get; }

    /// <summary>The bytes as UTF-8, unless they begin with another encoding's mark.</summary>
    public string Text => field ??= Decode(Bytes);

    public override string ToString() => Text;

    internal static string Decode(byte[] bytes) => new StreamReader(new MemoryStream(bytes)).ReadToEnd();
}
