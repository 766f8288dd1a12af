using System.Diagnostics;

namespace Tava.Platform.Pages;

/// <summary>
/// The timers and animation frames of a page, on a clock that the frames advance. Each runs at most once a frame, and one
/// that is started in a frame waits for the next. A frame runs the due ones in order of due time for so long only: the rest
/// wait for the next frame, ahead of what falls due by then, so that thousands of timers cost the game no more than a
/// busy script.
/// </summary>
internal sealed class PageTimers(ScriptSandbox sandbox, WindowHost host)
{
    /// <summary>How long one frame's dispatch runs before the timers still due wait for the next frame.</summary>
    public static readonly TimeSpan DispatchPerFrame = TimeSpan.FromMilliseconds(4);

    private const int MostTimers = 10_000;

    // Frame times are floats: thirty sixtieths must count as half a second.
    private const double Tolerance = 0.01;

    private readonly Dictionary<int, (double Due, double? Period, long Turn)> _timers = [];

    // Ordered by due time, then by when each was scheduled. A timer stopped or scheduled again leaves its old entry behind,
    // which is passed over when it comes up, and dropped with the others when they outnumber the timers.
    private readonly PriorityQueue<int, (double Due, long Turn)> _queue = new();

    // What is scheduled while the timers run is queued only once they are done, so that it waits for the next frame.
    private readonly List<int> _scheduledMeanwhile = [];
    private bool _isDispatching;
    private bool _hasSaidHeldOver;
    private long _turns;
    private double _frameTime;
    private double _lastReading;
    private long _frameStart = Stopwatch.GetTimestamp();
    private int _lastId;

    public int Count => _timers.Count;

    public void AddTo(HostFunctions functions)
    {
        functions.Answer("startTimer", call => Start(Math.Max(0, call.Number(0)), call.Flag(1)));
        functions.Do("stopTimer", call => _timers.Remove(call.Integer(0)));

        // Time also passes within a frame, so that a script can measure itself.
        functions.Answer("now", _ =>
            _lastReading = Math.Max(_lastReading, _frameTime + Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds));
    }

    public void Advance(float seconds)
    {
        _frameTime += seconds * 1000.0;
        _frameStart = Stopwatch.GetTimestamp();
    }

    public void RunDue()
    {
        if (TryPeekDue(out _) && sandbox.CanRun)
            sandbox.Guarded(RunAllDue);
    }

    private int Start(double milliseconds, bool repeats)
    {
        if (_timers.Count >= MostTimers)
            throw new InvalidOperationException("The page has too many timers.");
        Schedule(++_lastId, _frameTime + milliseconds, repeats ? milliseconds : null);
        return _lastId;
    }

    private void Schedule(int id, double due, double? period)
    {
        _timers[id] = (due, period, ++_turns);
        if (_isDispatching)
            _scheduledMeanwhile.Add(id);
        else
            Enqueue(id);
    }

    private void Enqueue(int id)
    {
        if (!_timers.TryGetValue(id, out var timer))
            return;
        if (_queue.Count >= (2 * _timers.Count) + 64)
        {
            _queue.Clear();
            _queue.EnqueueRange(_timers.Select(each => (each.Key, (each.Value.Due, each.Value.Turn))));
        }
        else
        {
            _queue.Enqueue(id, (timer.Due, timer.Turn));
        }
    }

    private bool TryPeekDue(out int id)
    {
        while (_queue.TryPeek(out id, out var key))
        {
            if (_timers.TryGetValue(id, out var timer) && timer.Turn == key.Turn)
                return key.Due <= _frameTime + Tolerance;
            _queue.Dequeue();
        }

        return false;
    }

    private void RunAllDue()
    {
        Func<TimeSpan> worked = sandbox.WorkReader;
        TimeSpan started = worked();
        _isDispatching = true;
        try
        {
            while (sandbox.CanRun && TryPeekDue(out int id))
            {
                if (worked() - started >= DispatchPerFrame)
                {
                    SayHeldOver();
                    break;
                }

                _queue.Dequeue();
                Run(id);
            }
        }
        finally
        {
            _isDispatching = false;
            foreach (int id in _scheduledMeanwhile)
                Enqueue(id);
            _scheduledMeanwhile.Clear();
        }
    }

    private void Run(int id)
    {
        var timer = _timers[id];

        // A timeout that starts the next from its callback does not count twice toward the page's timers.
        if (timer.Period is null)
            _timers.Remove(id);
        sandbox.Ask("runTimer", id, _frameTime);

        // An interval that had to be stopped does not come again.
        if (timer.Period is not { } period || !_timers.TryGetValue(id, out var now) || now.Turn != timer.Turn)
            return;
        if (sandbox.CanRun)
            Schedule(id, timer.Due + period > _frameTime ? timer.Due + period : _frameTime + period, period);
        else
            _timers.Remove(id);
    }

    private void SayHeldOver()
    {
        if (_hasSaidHeldOver)
            return;
        _hasSaidHeldOver = true;
        host.Note("The page has more timers and animation frames due than one frame runs: the rest wait for the next frames.");
    }
}
