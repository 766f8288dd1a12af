using Microsoft.ClearScript.V8;

namespace Tava.Platform.Pages;

/// <summary>
/// Interrupts an engine, from another thread, when it has been running for too long in one frame. The limit holds for all
/// the calls of a frame together, so that many slow scripts cannot hold up a frame for longer than one endless script.
/// </summary>
internal sealed class Watchdog : IDisposable
{
    // An interruption can be used up by a call nested in the endless one, so it is repeated.
    private static readonly TimeSpan Repetition = TimeSpan.FromMilliseconds(50);

    private readonly Lock _lock = new();
    private readonly V8ScriptEngine _engine;
    private readonly TimeSpan _limit;
    private readonly Timer _timer;
    private long _deadline = long.MaxValue;
    private long _started;
    private long _spentThisFrame;
    private volatile bool _hasFired;

    public Watchdog(V8ScriptEngine engine, TimeSpan limit)
    {
        (_engine, _limit) = (engine, limit);
        _timer = new Timer(_ => Check());
    }

    public bool HasFired => _hasFired;

    public TimeSpan SpentThisFrame => TimeSpan.FromMilliseconds(_spentThisFrame);

    /// <summary>True once the calls of this frame have had all of the limit.</summary>
    public bool IsSpentThisFrame => _spentThisFrame >= (long)_limit.TotalMilliseconds;

    public void BeginFrame() => _spentThisFrame = 0;

    public void Start()
    {
        _started = Environment.TickCount64;
        long left = Math.Max(0, (long)_limit.TotalMilliseconds - _spentThisFrame);
        lock (_lock)
            _deadline = _started + left;
        _timer.Change(TimeSpan.FromMilliseconds(left), Repetition);
    }

    public void Stop()
    {
        _timer.Change(Timeout.Infinite, Timeout.Infinite);
        _spentThisFrame += Environment.TickCount64 - _started;
        lock (_lock)
        {
            if (_hasFired)
                _engine.CancelInterrupt();
            (_deadline, _hasFired) = (long.MaxValue, false);
        }
    }

    public void Dispose() => _timer.Dispose();

    private void Check()
    {
        lock (_lock)
        {
            if (Environment.TickCount64 < _deadline)
                return;
            // The engine stops first, so that host work that sees the flag returns into a script that cannot go on.
            _engine.Interrupt();
            _hasFired = true;
        }
    }
}
