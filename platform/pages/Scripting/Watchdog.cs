using System.Diagnostics;
using Microsoft.ClearScript.V8;

namespace Tava.Platform.Pages;

/// <summary>
/// Interrupts an engine, from another thread, when it has worked for too long in one frame. The limit holds for all the
/// calls of a frame together, so that many slow scripts cannot hold up a frame for longer than one endless script. Work
/// is read from the clock of the thread that runs the scripts, so a pause of the whole process is not the page's.
/// </summary>
internal sealed class Watchdog : IDisposable
{
    // An interruption can be used up by a call nested in the endless one, and a thread that waited for a processor has
    // not yet worked its limit when the timer first fires, so the check is repeated.
    private static readonly TimeSpan Repetition = TimeSpan.FromMilliseconds(50);

    // A thread that waits, in a host call or on a lock, does not work, so its clock may never reach the deadline. The wall
    // clock ends such a wait, so far beyond the limit that a loaded machine never stops a page that works.
    private const int WallClockLimits = 10;

    private readonly Lock _lock = new();
    private readonly V8ScriptEngine _engine;
    private readonly TimeSpan _limit;
    private readonly WorkClock _clock;
    private readonly Timer _timer;
    private Func<TimeSpan>? _worked;
    private TimeSpan _deadline = TimeSpan.MaxValue;
    private TimeSpan _started;
    private long _startedOnWall;
    private TimeSpan _spentThisFrame;
    private volatile bool _hasFired;

    public Watchdog(V8ScriptEngine engine, TimeSpan limit, WorkClock clock)
    {
        (_engine, _limit, _clock) = (engine, limit, clock);
        _timer = new Timer(_ => Check());
    }

    public bool HasFired => _hasFired;

    public TimeSpan SpentThisFrame => _spentThisFrame;

    /// <summary>True once the calls of this frame have had all of the limit.</summary>
    public bool IsSpentThisFrame => _spentThisFrame >= _limit;

    public void BeginFrame() => _spentThisFrame = TimeSpan.Zero;

    public void Start()
    {
        Func<TimeSpan> worked = _clock.OfThisThread();
        _started = worked();
        TimeSpan left = _limit > _spentThisFrame ? _limit - _spentThisFrame : TimeSpan.Zero;
        lock (_lock)
            (_worked, _deadline, _startedOnWall) = (worked, _started + left, Stopwatch.GetTimestamp());

        // The thread cannot have worked its time in less than as long on the wall clock.
        _timer.Change(left, Repetition);
    }

    public void Stop()
    {
        _timer.Change(Timeout.Infinite, Timeout.Infinite);
        lock (_lock)
        {
            _spentThisFrame += _worked!() - _started;
            if (_hasFired)
                _engine.CancelInterrupt();
            (_worked, _deadline, _hasFired) = (null, TimeSpan.MaxValue, false);
        }
    }

    public void Dispose() => _timer.Dispose();

    private void Check()
    {
        lock (_lock)
        {
            if (_worked is null || (_worked() < _deadline && Stopwatch.GetElapsedTime(_startedOnWall) < _limit * WallClockLimits))
                return;
            // The engine stops first, so that host work that sees the flag returns into a script that cannot go on.
            _engine.Interrupt();
            _hasFired = true;
        }
    }
}
