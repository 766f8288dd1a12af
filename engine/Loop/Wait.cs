namespace Brix;

/// <summary>What a routine yields to pause for a time. One wait can be yielded any number of times.</summary>
public sealed class Wait
{
    private Wait(double duration, bool isRealTime) => (Duration, IsRealTime) = (duration, isRealTime);

    /// <summary>Resumes once this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new(0, isRealTime: true);

    internal double Duration { get; }

    internal bool IsRealTime { get; }

    internal double Now => IsRealTime ? Time.RealTime : Time.PreciseNow;

    public static Wait Seconds(float seconds) => new(seconds, isRealTime: false);

    /// <summary>Unaffected by the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(seconds, isRealTime: true);
}
