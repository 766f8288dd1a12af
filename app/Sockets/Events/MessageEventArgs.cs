using System.Text;
using Ivesta;

namespace TavaFramework;

/// <summary>One whole message. Either kind can be read as text or as bytes; each form is made when it is first asked for.</summary>
public class MessageEventArgs : EventArgs
{
    private ArrayBuffer? _rawData;
    private string? _data;

    public MessageEventArgs(Opcode opcode, byte[]? rawData) => (Opcode, _rawData) = (opcode, new ArrayBuffer(rawData));

    internal MessageEventArgs(Opcode opcode, string data) => (Opcode, _data) = (opcode, data);

    /// <summary>The bytes read as UTF-8.</summary>
    public string Data => _data ??= Encoding.UTF8.GetString(RawData.Bytes ?? []);

    public ArrayBuffer RawData => _rawData ??= new ArrayBuffer(Encoding.UTF8.GetBytes(_data ?? ""));

    public bool IsBinary => Opcode == Opcode.Binary;

    public bool IsText => Opcode == Opcode.Text;

    internal Opcode Opcode { get; }

    /// <summary>The bytes if they are there already; null for a message made from text whose bytes nobody has read.</summary>
    public ArrayBuffer? GetRawData() => _rawData;
}
