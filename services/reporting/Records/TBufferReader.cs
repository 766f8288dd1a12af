using System.Numerics;
using System.Text;

namespace KVR;

/// <summary>Reads values from an array, which it does not copy. Each read stores into its target and also answers.</summary>
/// <remarks>
/// A read that finds no byte at all answers 0 or null and leaves its target alone, so a record can gain fields at its end and
/// still read older data. A value that is cut in the middle is an <see cref="InvalidDataException"/>.
/// </remarks>
public sealed partial class TBufferReader(byte[]? buffer)
{
    private int position;

    public TBufferReader() : this(null) { }

    private int Remaining => (buffer?.Length ?? 0) - position;

    public void Reset() => (buffer, position) = (null, 0);

    /// <summary>Unlike the other reads, this one stores false when no byte is left.</summary>
    public bool Read(ref bool target) => target = Next<byte>() != 0;

    public byte Read(ref byte target) => ReadInteger(ref target);

    public short Read(ref short target) => ReadInteger(ref target);

    public ushort Read(ref ushort target) => ReadInteger(ref target);

    public int Read(ref int target) => ReadInteger(ref target);

    public uint Read(ref uint target) => ReadInteger(ref target);

    public long Read(ref long target) => ReadInteger(ref target);

    public ulong Read(ref ulong target) => ReadInteger(ref target);

    /// <summary>An empty array answers null and leaves the target alone.</summary>
    public byte[]? Read(ref byte[] target) => NextBytes() is { IsEmpty: false } bytes ? target = bytes.ToArray() : null;

    /// <summary>An empty text answers null and leaves the target alone.</summary>
    public string? Read(ref string target) => NextText() is { } text ? target = text : null;

    /// <summary>Fills the record in place. A missing one takes no bytes.</summary>
    public TBufferBase? Read(TBufferBase? ab)
    {
        ab?.Read(this);
        return ab;
    }

    private T ReadInteger<T>(ref T target) where T : unmanaged, IBinaryInteger<T> => Remaining > 0 ? target = Next<T>() : T.Zero;

    private unsafe T Next<T>() where T : unmanaged, IBinaryInteger<T> =>
        Remaining > 0 ? T.ReadBigEndian(Take(sizeof(T)), isUnsigned: !T.IsNegative(T.AllBitsSet)) : T.Zero;

    private ReadOnlySpan<byte> NextBytes() => Take(Math.Max(Next<int>(), 0));

    private string? NextText() => NextBytes() is { IsEmpty: false } bytes ? Encoding.UTF8.GetString(bytes) : null;

    private ReadOnlySpan<byte> Take(int count)
    {
        Require(count);
        position += count;
        return buffer.AsSpan(position - count, count);
    }

    private void Require(int count)
    {
        if (count > Remaining)
            throw new InvalidDataException($"At least {count} bytes must follow position {position}, but {Remaining} do.");
    }
}
