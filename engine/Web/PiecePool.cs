namespace Brix;

/// <summary>
/// The pieces that received bytes are read into. A piece given back is kept for the next body, so that a server which is
/// cut off again and again reuses the same memory instead of leaving garbage that the collector would find too late. It
/// never holds more pieces than were in use at once, which the budgets bound, and once none has been in use for a while it
/// lets go of them all.
/// </summary>
internal sealed class PiecePool(TimeSpan idleTime, CollectionPace pace)
{
    /// <summary>Below the size at which an array goes to the heap of large objects, which is collected only in full.</summary>
    public const int PieceSize = 64 << 10;

    private readonly Lock gate = new();
    private readonly Stack<byte[]> free = new();
    private Timer? idle;
    private int inUse;

    public static PiecePool Shared { get; } = new(TimeSpan.FromSeconds(10), CollectionPace.Shared);

    /// <summary>Pieces in use and kept free.</summary>
    public int Count
    {
        get
        {
            lock (gate)
                return inUse + free.Count;
        }
    }

    public byte[] Take()
    {
        lock (gate)
        {
            inUse++;
            if (free.TryPop(out byte[]? kept))
                return kept;
        }

        return new byte[PieceSize];
    }

    public void Return(byte[] piece)
    {
        lock (gate)
        {
            free.Push(piece);
            if (--inUse > 0)
                return;
            idle ??= new Timer(_ => LetGoIfIdle());
            idle.Change(idleTime, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>Lets go of the free pieces, and has them collected when they are many.</summary>
    /// <returns>Whether a collection was started.</returns>
    public bool LetGo()
    {
        long bytes;
        lock (gate)
        {
            bytes = (long)free.Count * PieceSize;
            free.Clear();
        }

        return pace.Collect(bytes);
    }

    /// <summary>What the idle timer runs: a piece taken since it was set keeps the free ones for the body it serves.</summary>
    internal void LetGoIfIdle()
    {
        lock (gate)
        {
            if (inUse > 0)
                return;
        }

        LetGo();
    }
}
