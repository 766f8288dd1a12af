namespace com.vexil;

/// <summary>
/// Timers on the frame clock, in steps of 20 ms. A callback that throws is logged, and its timer goes on as if it had returned.
/// Main thread only.
/// </summary>
internal static partial class VxTimer
{
    private static TimerHelper? s_helper;

    /// <summary>Whether the wheels have been built. They are built once, and stay for the process.</summary>
    private static bool inited => s_helper is not null;

    private static TimerHelper Helper => s_helper ?? throw new InvalidOperationException("VxTimer is not initialised");

    public static void Init()
    {
        if (!inited)
            s_helper = new TimerHelper();
    }

    public static void Tick(float delta)
    {
        if (inited)
            Helper.Tick(delta);
    }

    /// <summary>Cancels every timer.</summary>
    public static void Clear()
    {
        if (inited)
            Helper.delAll();
    }

    /// <summary>Calls once, after <paramref name="seconds"/>.</summary>
    public static Token SetTimeout(float seconds, Invoker invoker) =>
        new(Helper.add(Milliseconds(seconds), _ => VxMisc.PCall(invoker.onTimer)));

    /// <summary>Calls at the next step, and from then on every <paramref name="seconds"/>.</summary>
    public static Token SetInterval(float seconds, Invoker invoker) => new(Helper.add(0, Milliseconds(seconds), _ =>
    {
        VxMisc.PCall(invoker.onTimer);
        return true;
    }));

    /// <summary>Like an interval that ends after <paramref name="count"/> calls, at least one, and then completes.</summary>
    public static Token SetTimer(float seconds, int count, Invoker invoker) => new(Helper.add(0, Milliseconds(seconds), _ =>
    {
        VxMisc.PCall(invoker.onTimer);
        if (count-- > 1)
            return true;

        VxMisc.PCall(invoker.onComplete);
        return false;
    }));

    private static int Milliseconds(float seconds) => (int)(seconds * 1000);

    /// <summary>The handle by which a timer is stopped. Stopping one that has ended is harmless.</summary>
    public sealed class Token(int id = Token.None)
    {
        public static readonly Token Empty = new();

        public int id = id;

        private const int None = -1;

        public void Stop()
        {
            if (id < 0)
                return;

            Helper.del(id);
            id = None;
        }
    }

    public sealed class Invoker(Action? onTimer, Action? onComplete = null)
    {
        public Action? onComplete = onComplete;
        public Action? onTimer = onTimer;

        public void OnTimer() => onTimer?.Invoke();

        public void OnComplete() => onComplete?.Invoke();
    }
}
