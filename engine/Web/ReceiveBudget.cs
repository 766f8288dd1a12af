namespace Brix;

/// <summary>
/// Bytes that may be held at once for what servers are sending. Each body or message has a limit of its own, but many of
/// them at the same time would add up to no limit at all, so they also draw on one of these together. A charge is taken
/// before the bytes are stored, and given back when they are handed over or let go. A budget may lie within a larger one,
/// which is charged with it, so that many holders with bounds of their own still add up to one bound.
/// </summary>
public sealed class ReceiveBudget(long bytes, IClock clock, ReceiveBudget? within = null)
{
    /// <summary>Room for one body at its largest of 256 MB, together with the copy that hands it over.</summary>
    public const long BodiesBytes = 512L << 20;

    private const double QuietSeconds = 60;

    private readonly OncePer telling = new(QuietSeconds, clock);
    private long held;

    public ReceiveBudget(long bytes, ReceiveBudget? within = null) : this(bytes, new SystemClock(), within)
    {
    }

    /// <summary>
    /// The one budget of everything being received from servers: every HTTP body, by the game and its pages alike, and
    /// every WebSocket message on its way to the game.
    /// </summary>
    public static ReceiveBudget Bodies { get; } = new(BodiesBytes);

    public long Bytes { get; } = bytes;

    public long Held => Volatile.Read(ref held);

    public ReceiveBudget? Within => within;

    /// <summary>Whether the last refusal came from the larger budget, with room left in this one.</summary>
    public bool WasRefusedWithin { get; private set; }

    /// <summary>Takes that many bytes, here and in the budget this lies within, or nothing when they would pass either.</summary>
    public bool TryTake(long count)
    {
        if (within is not null && !within.TryTake(count))
        {
            WasRefusedWithin = true;
            return false;
        }

        if (TryTakeHere(count))
            return true;
        within?.Give(count);
        WasRefusedWithin = false;
        return false;
    }

    public void Give(long count)
    {
        Interlocked.Add(ref held, -count);
        within?.Give(count);
    }

    private bool TryTakeHere(long count)
    {
        long seen = Volatile.Read(ref held);
        while (true)
        {
            if (count > Bytes - seen)
                return false;
            long before = Interlocked.CompareExchange(ref held, seen + count, seen);
            if (before == seen)
                return true;
            seen = before;
        }
    }

    /// <summary>
    /// Whether a refusal is to be told of: the first in a minute is, so that a crowd of requests refused together, or one
    /// sent again and again, takes one line and not one each.
    /// </summary>
    public bool IsToldOfRefusal() => telling.Allows();
}
