/*
 * Makes random records for testing the binary format, encodes them and damages the encoded bytes.
 * From fills a record by drawing from the caller's Random, so the same seed and the same order of
 * draws give the same record again. WriteTo and ReadFrom go through the fields in one order and
 * have to change together.
 */
using KVR;

namespace Tava.Tests.Services;

/// <summary>A record with a field of every kind that the format knows, and records of its own kind inside.</summary>
public sealed class SampleRecord : TBufferBase
{
    public bool Flag;
    public byte Byte;
    public short Short;
    public ushort UShort;
    public uint UInt;
    public long Long;
    public ulong ULong;
    /// <summary>
    /// Every reference field starts as an empty object, so a new record can be written, or read
    /// into, before From has filled it.
    /// </summary>
    public byte[] Bytes = [];
    public UserInfo User = new();
    public List<ushort> UShorts = [];
    public List<UserGender> Genders = [];
    public Dictionary<uint, byte[]> Blobs = [];
    public Dictionary<string, long> Scores = [];
    public List<SampleRecord> Children = [];

    /// <summary>
    /// Children are made at depths 0 and 1 only, at most two per record, so a tree holds at most 1
    /// + 2 + 4 = 7 records. The initialisers run from top to bottom, so moving a line changes what
    /// a given seed produces.
    /// </summary>
    public static SampleRecord From(Random random, int depth = 0) => new()
    {
        Flag = random.Next(2) == 0,
        Byte = (byte)Bits(random),
        Short = (short)Bits(random),
        UShort = (ushort)Bits(random),
        UInt = (uint)Bits(random),
        Long = Bits(random),
        ULong = (ulong)Bits(random),
        Bytes = Blob(random),
        User = new() { UserID = Text(random), NickName = Text(random), Region = Text(random), Level = (int)Bits(random) },
        UShorts = Several(random, () => (ushort)Bits(random)),
        Genders = Several(random, () => (UserGender)random.Next(4)),
        Blobs = Several(random, () => (uint)Bits(random)).Distinct().ToDictionary(key => key, _ => Blob(random)),
        // An empty key cannot come back, so each key has a letter at least.
        Scores = Several(random, () => "k" + Text(random)).Distinct().ToDictionary(key => key, _ => Bits(random)),
        Children = depth < 2 ? Several(random, () => From(random, depth + 1)) : [],
    };

    /// <summary>A random record's bytes: in even rounds cut short, and with up to three bytes changed by the round.</summary>
    public static byte[] Damaged(Random random, int round)
    {
        // Round 1 changes one byte and keeps the length, round 2 changes two and cuts, round 3
        // changes three and keeps the length, and round 4 only cuts. Two changes may hit the same
        // place.
        From(random).Encode(out byte[]? bytes);
        for (int changes = round % 4; changes > 0; changes--)
            bytes![random.Next(bytes.Length)] = (byte)random.Next(256);
        // The new length is drawn from 0 to Length - 1, so a cut loses at least one byte and may
        // leave none.
        return round % 2 == 0 ? bytes![..random.Next(bytes.Length)] : bytes!;
    }

    public override void WriteTo(TBufferWriter writer)
    {
        writer.Write(Flag);
        writer.Write(Byte);
        writer.Write(Short);
        writer.Write(UShort);
        writer.Write(UInt);
        writer.Write(Long);
        writer.Write(ULong);
        writer.Write(Bytes);
        writer.Write(User);
        writer.Write(UShorts);
        writer.Write(Genders);
        writer.Write(Blobs);
        writer.Write(Scores);
        writer.Write(Children);
    }

    public override void ReadFrom(TBufferReader reader)
    {
        reader.Read(ref Flag);
        reader.Read(ref Byte);
        reader.Read(ref Short);
        reader.Read(ref UShort);
        reader.Read(ref UInt);
        reader.Read(ref Long);
        reader.Read(ref ULong);
        reader.Read(ref Bytes);
        // User is filled in place, without ref, so the object must already exist.
        reader.Read(User);
        reader.Read(ref UShorts);
        reader.Read(ref Genders);
        reader.Read(ref Blobs);
        reader.Read(ref Scores);
        reader.ReadList(ref Children);
    }

    /// <summary>
    /// Casts to narrower types keep the low bits, so 0x1FF becomes the byte 0xFF. The upper bound
    /// is exclusive, so long.MaxValue itself never comes.
    /// </summary>
    private static long Bits(Random random) => random.NextInt64(long.MinValue, long.MaxValue);

    private static byte[] Blob(Random random) => [.. Several(random, () => (byte)Bits(random))];

    /// <summary>
    /// Joins zero to three pieces, which include a zero character, non-ASCII letters and a
    /// surrogate pair, so that a character count and a byte count differ.
    /// </summary>
    private static string Text(Random random) => string.Concat(random.GetItems(["a", "\0", "é", "牌", "🂡"], random.Next(4)));

    /// <summary>
    /// Gives zero to two items. The spread runs make at once, which keeps the draws in order.
    /// </summary>
    private static List<T> Several<T>(Random random, Func<T> make) =>
        [.. Enumerable.Range(0, random.Next(3)).Select(_ => make())];
}
