namespace Brix;

/// <summary>
/// What has come of one body or message so far, in pieces of one size, each charged to a budget before bytes are read into
/// it. Nothing is copied to grow, as a single buffer would be at each doubling, so what is charged is what is held.
/// </summary>
public sealed class ReceivedPieces : IDisposable
{
    private const int PieceSize = PiecePool.PieceSize;

    private readonly ReceiveBudget budget;
    private readonly PiecePool pool;
    private readonly List<byte[]> pieces = [];
    private int filledInLast = PieceSize;

    public ReceivedPieces(ReceiveBudget budget) : this(budget, PiecePool.Shared)
    {
    }

    internal ReceivedPieces(ReceiveBudget budget, PiecePool pool) => (this.budget, this.pool) = (budget, pool);

    public long Length { get; private set; }

    /// <summary>Room for the next bytes, in the last piece or a new one; empty when the budget has no piece to spare.</summary>
    public Memory<byte> Room()
    {
        if (filledInLast == PieceSize)
        {
            if (!budget.TryTake(PieceSize))
                return Memory<byte>.Empty;
            pieces.Add(pool.Take());
            filledInLast = 0;
        }

        return pieces[^1].AsMemory(filledInLast);
    }

    /// <summary>Counts bytes that were read into the <see cref="Room"/>.</summary>
    public void Filled(int count)
    {
        filledInLast += count;
        Length += count;
    }

    /// <summary>Copies the bytes in; false, with as many as fitted, when the budget has no room for the rest.</summary>
    public bool Append(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            Memory<byte> room = Room();
            if (room.IsEmpty)
                return false;
            int count = Math.Min(room.Length, bytes.Length);
            bytes[..count].CopyTo(room.Span);
            Filled(count);
            bytes = bytes[count..];
        }

        return true;
    }

    /// <summary>
    /// The bytes in one array of their own, which is charged before it is made, since the pieces are still held while it
    /// is filled; null when the budget has no room for it. The pieces are let go either way.
    /// </summary>
    /// <param name="staysCharged">Whether the array's charge is kept, to be given back by whoever takes the array.</param>
    public byte[]? HandOver(bool staysCharged = false)
    {
        long length = Length;
        if (!budget.TryTake(length))
        {
            Dispose();
            return null;
        }

        byte[] whole = GC.AllocateUninitializedArray<byte>(checked((int)length));
        int at = 0;
        foreach (byte[] piece in pieces)
        {
            int count = Math.Min(PieceSize, whole.Length - at);
            piece.AsSpan(0, count).CopyTo(whole.AsSpan(at));
            at += count;
        }

        Dispose();
        if (!staysCharged)
            budget.Give(length);
        return whole;
    }

    /// <summary>Lets go of every piece, and starts again empty.</summary>
    public void Dispose()
    {
        foreach (byte[] piece in pieces)
            pool.Return(piece);
        budget.Give((long)pieces.Count * PieceSize);
        pieces.Clear();
        filledInLast = PieceSize;
        Length = 0;
    }
}
