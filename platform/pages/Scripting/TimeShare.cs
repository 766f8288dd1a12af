namespace Tava.Platform.Pages;

/// <summary>
/// Holds a page's scripts to half of the game's time. They may take up to their limit at once, and earn that back at half
/// the pace of the game's clock. A page that has run out waits out frames until it is even again: it is slowed. One that
/// keeps running out, so that it runs out again before it has its full credit back and then waits out more than its
/// limit's worth of frames, is stopped. The wait that pays back the first run-out is not counted: one long frame, such
/// as a large page's first layout, only slows a page.
/// </summary>
internal sealed class TimeShare(TimeSpan limit)
{
    public const double Share = 0.5;

    private readonly double _most = limit.TotalMilliseconds;
    private double _credit = limit.TotalMilliseconds;
    private double _waited;
    private bool _hasRunOut;
    private bool _isCounted;

    /// <summary>True while the page waits out frames.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>True once the page has kept running out for too long.</summary>
    public bool IsUsedUp => _waited > _most;

    /// <summary>A new frame begins, <paramref name="seconds"/> after the last, in which the scripts took <paramref name="spent"/>.</summary>
    public void Next(TimeSpan spent, double seconds)
    {
        double elapsed = seconds * 1000;
        if (IsWaiting && _isCounted)
            _waited += elapsed;
        _credit += Share * elapsed;
        if (_credit >= _most)
            (_credit, _waited, _hasRunOut) = (_most, 0, false);
        _credit -= spent.TotalMilliseconds;
        bool runsOut = _credit < 0;
        if (runsOut && !IsWaiting)
            (_isCounted, _hasRunOut) = (_hasRunOut, true);
        IsWaiting = runsOut;
    }
}
