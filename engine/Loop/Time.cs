namespace Brix;

/// <summary>The frame clock, in seconds. All but <see cref="RealTime"/> stand still during a frame.</summary>
public static class Time
{
    /// <summary>A stall counts as no longer than this, so that animations do not jump to their end after one.</summary>
    public const float LongestFrameDelta = 0.25f;

    private static IClock clock = new SystemClock();
    private static double start;
    private static double frameStart;

    /// <summary>How fast scaled time runs: 1 is real time, 0 stops it.</summary>
    public static float Scale
    {
        get;
        set => field = value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
    } = 1;

    /// <summary>Scaled time since the engine started.</summary>
    public static float Now => (float)PreciseNow;

    /// <summary>Scaled time since the frame before.</summary>
    public static float FrameDelta { get; private set; }

    /// <summary>Real time since the frame before.</summary>
    public static float UnscaledFrameDelta { get; private set; }

    /// <summary>Real time since the engine started.</summary>
    public static double RealTime => clock.Seconds - start;

    /// <summary>The frames begun so far; 1 during the first.</summary>
    public static int FrameCount { get; private set; }

    internal static double PreciseNow { get; private set; }

    internal static void Start(IClock source)
    {
        clock = source;
        start = source.Seconds;
        (frameStart, PreciseNow, FrameDelta, UnscaledFrameDelta, FrameCount, Scale) = (0, 0, 0, 0, 0, 1);
    }

    internal static void BeginFrame()
    {
        double now = RealTime;
        UnscaledFrameDelta = (float)(now - frameStart);
        FrameDelta = MathF.Min(UnscaledFrameDelta, LongestFrameDelta) * Scale;
        PreciseNow += FrameDelta;
        frameStart = now;
        FrameCount++;
    }

    /// <summary>Keeps the time spent paused out of the next frame's delta.</summary>
    internal static void SkipFrame() => frameStart = RealTime;
}
