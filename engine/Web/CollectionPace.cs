namespace Brix;

/// <summary>
/// Decides when memory that was let go of is worth a full collection, which hands it back to the system. Only a large
/// amount is, and only once a minute, so that a server which is cut off again and again cannot keep the collector busy;
/// the collector's own rounds find the rest.
/// </summary>
internal sealed class CollectionPace(IClock clock)
{
    public const long LargeBytes = 16 << 20;
    public const double LeastSeconds = 60;

    private readonly OncePer once = new(LeastSeconds, clock);

    public static CollectionPace Shared { get; } = new(new SystemClock());

    /// <summary>Whether a collection may run now for that many bytes; when it may, the time counts as its own.</summary>
    public bool Allows(long bytes) => bytes >= LargeBytes && once.Allows();

    /// <summary>Starts a full collection for that many bytes let go of, when the pace allows one.</summary>
    /// <remarks>
    /// In the background: a blocking one would stop every thread, the frame's among them, for as long as it takes to go
    /// over the whole heap, which is seconds for a large one.
    /// </remarks>
    /// <returns>Whether it started one.</returns>
    public bool Collect(long bytes)
    {
        if (!Allows(bytes))
            return false;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        return true;
    }
}
