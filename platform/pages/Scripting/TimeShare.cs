using System.Diagnostics;

namespace Tava.Platform.Pages;

/// <summary>
/// Holds a page's scripts to half of the game's time. They may take up to their limit at once, and earn that back at half
/// the pace of the clock. A page that has run out waits out frames until it is even again: it is slowed. One that keeps
/// running out, so that it waits out more than its limit's worth of time before it has its full credit back, is stopped.
/// </summary>
internal sealed class TimeShare(TimeSpan limit)
{
    public const double Share = 0.5;

    private readonly double _most = limit.TotalMilliseconds;
    private double _credit = limit.TotalMilliseconds;
    private double _waited;
    private long _lastFrame;

    /// <summary>True while the page waits out frames.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>True once the page has kept running out for too long.</summary>
    public bool IsUsedUp => _waited > _most;

    /// <summary>A new frame begins, after one in which the scripts took <paramref name="spent"/>.</summary>
    public void Next(TimeSpan spent)
    {
        long now = Stopwatch.GetTimestamp();
        double elapsed = _lastFrame == 0 ? 0 : Stopwatch.GetElapsedTime(_lastFrame, now).TotalMilliseconds;
        _lastFrame = now;
        if (IsWaiting)
            _waited += elapsed;
        _credit += Share * elapsed;
        if (_credit >= _most)
            (_credit, _waited) = (_most, 0);
        _credit -= spent.TotalMilliseconds;
        IsWaiting = _credit < 0;
    }
}
