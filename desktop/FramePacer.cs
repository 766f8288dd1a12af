using System.Diagnostics;

namespace Tava.Desktop;

/// <summary>Holds the loop to 60 frames a second, since not every display makes it wait.</summary>
internal sealed class FramePacer
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1 / 60.0);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan due;

    public void WaitForNextFrame()
    {
        // Frames are due at fixed times, so inexact sleeps do not add up. Time lost to a stall is not made up for.
        var wait = due - clock.Elapsed;
        if (wait > TimeSpan.Zero)
            Thread.Sleep(wait);
        else if (wait < -Interval)
            due = clock.Elapsed;
        due += Interval;
    }
}
