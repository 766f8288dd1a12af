using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using com.vexil;
using Microsoft.ClearScript;
using Microsoft.ClearScript.V8;

namespace Tava.Platform.Pages;

/// <summary>The script engine of one page. Whatever a script does in it ends in a log line at worst.</summary>
internal sealed partial class ScriptSandbox : IDisposable
{
    public const int HeapBytes = 256 << 20;
    private const int StackBytes = 256 << 10;

    // A page that hangs again and again would freeze the game again and again.
    private const int StopsAllowed = 3;

    private readonly WindowHost _host;
    private readonly V8ScriptEngine _engine;
    private readonly Watchdog _watchdog;
    private readonly TimeShare _share;
    private readonly WorkClock _clock;
    private readonly ScriptObject _page;
    private readonly List<(object Promise, object Reason)> _rejections = [];
    private GCHandle _handle;
    private int _depth;
    private int _stops;
    private TimeSpan _hostWork;
    private int _hostDepth;
    private bool _isTimingHost;
    private TimeSpan _hostStarted;
    private TimeSpan _scriptsBeforeHost;
    private bool _hasSaidSlowed;
    private bool _isDisposed;

    public ScriptSandbox(WindowHost host, TimeSpan timeLimit, WorkClock clock)
    {
        (_host, _clock) = (host, clock);
        var limits = new V8RuntimeConstraints { MaxArrayBufferAllocation = HeapBytes, HeapExpansionMultiplier = 2 };
        _engine = new V8ScriptEngine(limits, V8ScriptEngineFlags.DisableGlobalMembers | V8ScriptEngineFlags.HideHostExceptions)
        {
            MaxRuntimeHeapSize = HeapBytes,
            MaxRuntimeStackUsage = StackBytes,
            PromiseRejectionCallback = NoteRejection,
        };
        _watchdog = new Watchdog(_engine, timeLimit, clock);
        _share = new TimeShare(timeLimit);
        Functions.Do("log", call => host.Log(ELogGroup.em_lg_lua, (ELogLevel)call.Integer(0), call.Text(1), call.Integer(2)));
        Functions.Do("reportError", call => LogError(call.Text(0), call.Text(1)));
        _page = (ScriptObject)DomModules.Load(_engine).InvokeAsFunction(Functions.ToScriptFunction());
    }

    public HostFunctions Functions { get; } = new();

    /// <summary>A handle of the engine, valid until disposal.</summary>
    public nint Handle => GCHandle.ToIntPtr(_handle.IsAllocated ? _handle : _handle = GCHandle.Alloc(_engine));

    public V8RuntimeHeapInfo Heap => _engine.GetRuntimeHeapInfo();

    public long UsedHeapBytes => _isDisposed ? 0 : (long)Heap.UsedHeapSize;

    /// <summary>How many times work has entered the engine, so that one can tell whether any has since.</summary>
    public int Entries { get; private set; }

    /// <summary>
    /// False once the time limit has passed, until the next frame; and for good after several stops. What waits for a
    /// script, such as a timer or a message, then waits for a frame in which it may run.
    /// </summary>
    public bool CanRun => !IsOff && !_watchdog.HasFired && !(_depth == 0 && _watchdog.IsSpentThisFrame);

    /// <summary>True once the scripts are stopped or switched off for good.</summary>
    public bool IsOff => _isDisposed || _stops >= StopsAllowed;

    /// <summary>
    /// True while this frame's time is used up: the page's next script, or the event that its scripts await, waits for
    /// the next frame rather than being stopped as it starts.
    /// </summary>
    public bool MustWaitForFrame => !CanRun && !IsOff;

    /// <summary>While the scripts have taken more than their share of the game's time, the page waits out frames.</summary>
    public bool IsWaiting => _share.IsWaiting && CanRun;

    /// <summary>A reader of the time that the thread running the page's work has worked, on the clock its limits are kept by.</summary>
    public Func<TimeSpan> WorkReader => _clock.OfThisThread();

    /// <summary>
    /// Long work of the host within a script's call asks this now and then, so that a stop, for time or for memory, lands
    /// there too.
    /// </summary>
    public void CheckTime()
    {
        if (!CanRun)
            throw new TimeoutException("The page's scripts were stopped.");
    }

    /// <summary>
    /// Counts host work that the page's scripts have caused, laying out and painting what they changed, toward their share
    /// of the game's time. Within a script's call it is already counted.
    /// </summary>
    public void Charge(TimeSpan work)
    {
        if (_depth == 0 && !_isTimingHost)
            _hostWork += work;
    }

    /// <summary>
    /// Begins host work for the page, such as a frame's dispatch of its timers, events and loads, whose time, all but that
    /// of the scripts within it, counts toward the page's share. Work begun within it or within a script's call is counted
    /// with that. Each call is matched by one to <see cref="EndHostWork"/>.
    /// </summary>
    public void BeginHostWork()
    {
        if (_hostDepth++ > 0 || _depth > 0)
            return;
        _isTimingHost = true;
        (_hostStarted, _scriptsBeforeHost) = (_clock.OfThisThread()(), _watchdog.SpentThisFrame);
    }

    public void EndHostWork()
    {
        if (--_hostDepth > 0 || !_isTimingHost)
            return;
        _isTimingHost = false;
        TimeSpan scripts = _watchdog.SpentThisFrame - _scriptsBeforeHost;
        _hostWork += _clock.OfThisThread()() - _hostStarted - scripts;
    }

    /// <summary>The time limit starts again, <paramref name="seconds"/> after the last frame began.</summary>
    public void BeginFrame(double seconds)
    {
        _share.Next(_watchdog.SpentThisFrame + _hostWork, seconds);
        _hostWork = TimeSpan.Zero;
        _watchdog.BeginFrame();
        if (_share.IsWaiting && !_hasSaidSlowed && !IsOff)
        {
            _hasSaidSlowed = true;
            _host.Note("The page took more than half of the game's time for its scripts and the host's work for it: it is slowed.");
        }

        if (_share.IsUsedUp)
        {
            Stop(EErrCode.em_ec_err_timeoutfun,
                "The page took more than half of the game's time for its scripts, layout and painting, frame after frame: "
                + "it was slowed, then stopped.");
        }
    }

    /// <param name="firstLine">Where the code starts in the file at <paramref name="url"/>, counted from 1.</param>
    public void Run(string code, string url, int firstLine) =>
        Guarded(() => _engine.Execute(new DocumentInfo(NameOf(url)), new string('\n', firstLine - 1) + code));

    /// <summary>Makes one of the requests of page.mjs. Null when it failed.</summary>
    public object? Ask(string request, object? first = null, object? second = null, object? third = null)
    {
        object? answer = null;
        Guarded(() => answer = _page.InvokeAsFunction(request, first, second, third));
        return answer;
    }

    /// <summary>Runs work that enters the engine, once or many times, under one time limit.</summary>
    public void Guarded(Action work)
    {
        if (!CanRun)
            return;
        if (_depth++ == 0)
        {
            _watchdog.Start();
            Entries++;
        }

        try
        {
            work();
            if (_depth == 1)
                ReportRejections();
        }
        catch (ScriptInterruptedException)
        {
            // Reported once, when the outermost call is left.
        }
        catch (ScriptEngineException error)
        {
            LogError(error.Message, error.ErrorDetails);
            if (error.IsFatal)
                SwitchOff();
        }
        finally
        {
            if (--_depth == 0)
                Leave();
        }
    }

    /// <summary>Stops the scripts for good, the running one at once, and says why.</summary>
    public void Stop(EErrCode error, string reason)
    {
        if (IsOff)
            return;
        _stops = StopsAllowed;
        _host.Fail(ELogGroup.em_lg_lua, error, reason);
        if (_depth > 0)
            _engine.Interrupt();
    }

    /// <summary>A script may have the host close its own window. The engine then goes when that script has returned.</summary>
    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        if (_depth == 0)
            Release();
    }

    private void Leave()
    {
        bool wasStopped = _watchdog.HasFired;
        _watchdog.Stop();
        _rejections.Clear();
        if (_isDisposed)
        {
            Release();
        }
        else if (wasStopped)
        {
            _host.Fail(ELogGroup.em_lg_lua, EErrCode.em_ec_err_timeoutfun, "A script ran for too long and was stopped.");
            if (++_stops == StopsAllowed)
                SwitchOff();
        }
    }

    private void SwitchOff()
    {
        _stops = StopsAllowed;
        _host.Fail(ELogGroup.em_lg_lua, EErrCode.em_ec_err_timeoutfun, "The scripts of this page are switched off.");
    }

    private void Release()
    {
        _watchdog.Dispose();
        _engine.Dispose();
        if (_handle.IsAllocated)
            _handle.Free();
    }

    private void NoteRejection(V8PromiseRejectionEventKind kind, object promise, object reason)
    {
        if (kind == V8PromiseRejectionEventKind.RejectedWithoutHandler && _rejections.Count < 100)
            _rejections.Add((promise, reason));
        else if (kind == V8PromiseRejectionEventKind.HandlerAddedAfterRejection)
            _rejections.RemoveAll(rejection => rejection.Promise.Equals(promise));
    }

    private void ReportRejections()
    {
        foreach ((_, object reason) in _rejections.ToArray())
            Ask("reportError", reason);
    }

    private void LogError(string message, string stack)
    {
        static string FileOf(Match frame) => frame.Groups["file"].Value + frame.Groups["extension"].Value;
        Match place = StackFrame().Matches(stack).FirstOrDefault(frame => !DomModules.Has(FileOf(frame))) ?? Match.Empty;
        string where = place.Success ? $" ({FileOf(place)}:{place.Groups["line"]})" : "";
        _host.Log(ELogGroup.em_lg_lua, ELogLevel.em_ll_error, message + where);
    }

    private static string NameOf(string url) => PageAddress.IsData(url) || url.Length == 0 ? "page" : url;

    // The engine tells two scripts of one name apart by a number in brackets, before the name's extension.
    [GeneratedRegex(@"^\s+at (?:[^(\n]*\()?(?<file>[^\n]{1,2000}?)(?: \[\w+\])?(?<extension>\.[^\s./:\[\]]{1,20})?:(?<line>\d+):\d+", RegexOptions.Multiline)]
    private static partial Regex StackFrame();
}
