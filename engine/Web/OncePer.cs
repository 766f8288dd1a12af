namespace Brix;

/// <summary>Lets something happen at most once in a stretch of time, by a clock that tests may move. Any thread may ask.</summary>
internal sealed class OncePer(double seconds, IClock clock)
{
    private readonly Lock gate = new();
    private double? last;

    /// <summary>True when the stretch since the last time it was allowed is over; the time then counts as the last.</summary>
    public bool Allows()
    {
        lock (gate)
        {
            double now = clock.Seconds;
            if (now - last < seconds)
                return false;
            last = now;
            return true;
        }
    }
}
