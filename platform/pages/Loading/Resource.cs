using System.Text;

namespace Tava.Platform.Pages;

/// <summary>The outcome of a load: bytes, or the reason why there are none.</summary>
/// <param name="Url">Where the bytes came from, after any redirection.</param>
internal sealed record Resource(string Url, byte[]? Bytes, string Error = "")
{
    /// <summary>Nothing larger is loaded, so that an endless source cannot use up the memory.</summary>
    public const int MostBytes = 64 << 20;

    public static Resource Failed(string url, string error) => new(url, null, error);

    /// <summary>The bytes as UTF-8, unless a byte order mark says otherwise.</summary>
    public string ReadText()
    {
        using var reader = new StreamReader(new MemoryStream(Bytes ?? []), Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
