using System.Text;

namespace Brix;

/// <summary>One field or file of a form that is posted.</summary>
public sealed record MultipartFormSection(string Name, byte[] Data, string? FileName = null, string? ContentType = null)
{
    public MultipartFormSection(string name, string text) : this(name, Encoding.UTF8.GetBytes(text))
    {
    }
}
