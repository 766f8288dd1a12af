using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tava.Tests.Pages;

/// <summary>Image files of a few dozen bytes whose headers declare any size, and which hold no pixels; and small plain ones.</summary>
internal static class CraftedPicture
{
    // An empty stored block: a valid stream that ends long before the first row.
    public static byte[] Png(int width, int height) => Png(width, height, [0x78, 0x01, 0x01, 0x00, 0x00, 0xFF, 0xFF, 0x00, 0x00, 0x00, 0x01]);

    /// <summary>An opaque picture whose pixels have the colours, given as <c>#rrggbb</c>, that a function of their place gives.</summary>
    public static byte[] PaintedPng(int width, int height, Func<int, int, string> colourAt)
    {
        var rows = new MemoryStream();
        using (var packed = new ZLibStream(rows, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                packed.WriteByte(0); // no filter
                for (int x = 0; x < width; x++)
                    packed.Write([.. Convert.FromHexString(colourAt(x, y).AsSpan(1)), 255]);
            }
        }

        return Png(width, height, rows.ToArray());
    }

    private static byte[] Png(int width, int height, byte[] packedRows)
    {
        var file = new List<byte>([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        byte[] header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6); // eight bits a channel, RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packedRows);
        Chunk(file, "IEND", []);
        return [.. file];
    }

    public static byte[] Gif(int width, int height)
    {
        var file = new List<byte>(Encoding.ASCII.GetBytes("GIF89a"));
        Sides(file, width, height);
        file.AddRange([0, 0, 0, 0x2C, 0, 0, 0, 0]);
        Sides(file, width, height);
        file.AddRange([0, 2, 0, 0x3B]);
        return [.. file];
    }

    public static byte[] Jpeg(int width, int height)
    {
        var file = new List<byte>([0xFF, 0xD8]);
        Segment(file, 0xDB, [0, .. Enumerable.Repeat((byte)1, 64)]); // one table of ones
        byte[] frame = [8, 0, 0, 0, 0, 1, 1, 0x11, 0]; // baseline, eight bits, one component
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(1), (ushort)height);
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(3), (ushort)width);
        Segment(file, 0xC0, frame);

        // The scan starts and its data stops after a few bytes.
        Segment(file, 0xDA, [1, 1, 0, 0, 0x3F, 0]);
        file.AddRange(new byte[16]);
        return [.. file];
    }

    private static void Segment(List<byte> file, byte marker, byte[] data)
    {
        file.AddRange([0xFF, marker, (byte)((data.Length + 2) >> 8), (byte)(data.Length + 2)]);
        file.AddRange(data);
    }

    private static void Sides(List<byte> file, int width, int height)
    {
        file.AddRange(BitConverter.GetBytes((ushort)width));
        file.AddRange(BitConverter.GetBytes((ushort)height));
    }

    private static void Chunk(List<byte> file, string kind, byte[] data)
    {
        byte[] length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.AddRange(length);
        byte[] named = [.. Encoding.ASCII.GetBytes(kind), .. data];
        file.AddRange(named);
        byte[] crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(named));
        file.AddRange(crc);
    }

    private static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte value in bytes)
        {
            crc ^= value;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }

        return ~crc;
    }
}
