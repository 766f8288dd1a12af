using System.Diagnostics;

namespace Tava.Platform.Pages;

/// <summary>
/// The timers and animation frames of a page, on a clock that the frames advance. Each runs at most once a frame, and one
/// that is started in a frame waits for the next.
/// </summary>
internal sealed class PageTimers(ScriptSandbox sandbox)
{
    private const int MostTimers = 10_000;

    // Frame times are floats: thirty sixtieths must count as half a second.
    private const double Tolerance = 0.01;

    private readonly Dictionary<int, (double Due, double? Period)> _timers = [];
    private double _frameTime;
    private double _lastReading;
    private long _frameStart = Stopwatch.GetTimestamp();
    private double _firstDue = double.PositiveInfinity;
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
        if (_firstDue <= _frameTime + Tolerance && sandbox.CanRun)
            RunAllDue();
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
        _timers[id] = (due, period);
        _firstDue = Math.Min(_firstDue, due);
    }

    private void RunAllDue()
    {
        int[] due = [.. _timers.Where(timer => timer.Value.Due <= _frameTime + Tolerance)
            .OrderBy(timer => (timer.Value.Due, timer.Key)).Select(timer => timer.Key)];
        _firstDue = double.PositiveInfinity;
        sandbox.Guarded(() => Array.ForEach(due, Run));
        foreach ((double time, _) in _timers.Values)
            _firstDue = Math.Min(_firstDue, time);
    }

    private void Run(int id)
    {
        if (!sandbox.CanRun || !_timers.TryGetValue(id, out var timer))
            return;
        sandbox.Ask("runTimer", id, _frameTime);

        // An interval that had to be stopped does not come again.
        if (timer.Period is { } period && sandbox.CanRun && _timers.ContainsKey(id))
            Schedule(id, timer.Due + period > _frameTime ? timer.Due + period : _frameTime + period, period);
        else
            _timers.Remove(id);
    }
}
