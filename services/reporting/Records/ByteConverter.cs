using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Text;

namespace KVR;

/// <summary>Byte order and text on the wire.</summary>
public static class ByteConverter
{
    private const byte Escape = 0x14;

    /// <summary>Converts between this machine's byte order and big-endian, in either direction.</summary>
    public static short ReverseEndian(short value) => IPAddress.HostToNetworkOrder(value);

    public static ushort ReverseEndian(ushort value) => (ushort)ReverseEndian((short)value);

    public static int ReverseEndian(int value) => IPAddress.HostToNetworkOrder(value);

    public static uint ReverseEndian(uint value) => (uint)ReverseEndian((int)value);

    public static long ReverseEndian(long value) => IPAddress.HostToNetworkOrder(value);

    public static ulong ReverseEndian(ulong value) => (ulong)ReverseEndian((long)value);

    /// <summary>Reverses the array in place.</summary>
    public static byte[] ReverseBytes(byte[] bytes)
    {
        Array.Reverse(bytes);
        return bytes;
    }

    public static bool IsCharValidate(char character) => character is < '\u0080' or > '\u00FF';

    [return: NotNullIfNotNull(nameof(text))]
    public static byte[]? String2Bytes(string? text) => text is null ? null : Encoding.UTF8.GetBytes(text);

    /// <summary>Decodes UTF-8 up to the first zero. The byte 0x14 and the one after it each stand for their own code.</summary>
    public static string Bytes2String(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ReadOnlySpan<byte> rest = bytes.AsSpan(0, bytes.IndexOf((byte)0) is >= 0 and int end ? end : bytes.Length);
        var text = new StringBuilder();
        while (rest.IndexOf(Escape) is >= 0 and int at && at < rest.Length - 1)
        {
            text.Append(Encoding.UTF8.GetString(rest[..at])).Append((char)Escape).Append((char)rest[at + 1]);
            rest = rest[(at + 2)..];
        }

        return text.Append(Encoding.UTF8.GetString(rest)).ToString();
    }
}
