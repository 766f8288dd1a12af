namespace Brix;

/// <summary>
/// Decides when memory that was let go of is worth a full, compacting collection, which hands it back to the system but
/// stops every thread, the frame's among them, for tens of milliseconds. Only a large amount is, and only once a minute, so
/// that a server which is cut off again and again cannot stall the game; the collector's own rounds find the rest.
/// </summary>
internal sealed class CollectionPace(IClock clock)
{
    public const long LargeBytes = 16 << 20;
    public const double LeastSeconds = 60;

    private readonly Lock gate = new();
    private double? last;

    /// <summary>Whether a collection may run now for that many bytes; when it may, the time counts as its own.</summary>
    public bool Allows(long bytes)
    {
        if (bytes < LargeBytes)
            return false;

        lock (gate)
        {
            double now = clock.Seconds;
            if (now - last < LeastSeconds)
                return false;
            last = now;
            return true;
        }
    }
}
