namespace Brix;

/// <summary>The content of a file, as bytes or as UTF-8 text.</summary>
public sealed class TextAsset : EngineObject
{
    public TextAsset(string name, byte[] bytes) => (Name, Bytes) = (name, bytes);

    public byte[] Bytes { get; }

    public string Text => field ??= new StreamReader(new MemoryStream(Bytes)).ReadToEnd();

    public override string ToString() => Text;
}
