using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tava.Platform.Pages;

/// <summary>
/// What a page's work is timed by: the processor time of the thread that does it. That stands still while the process is
/// paused, waits for a processor or is held up by a collection, so only what the page really costs counts toward its
/// limits. Where a thread's own time cannot be read, the wall clock stands in. Tests put in a clock of their own.
/// </summary>
internal class WorkClock
{
    public static readonly WorkClock Threads = new();

    private const string SystemLibrary = "libc";

    // A thread's reader is made once: pages ask for it in every frame, and a frame of an idle page allocates nothing.
    [ThreadStatic]
    private static Func<TimeSpan>? t_reader;

    /// <summary>A reader of the time that the calling thread has worked so far, which any thread may call.</summary>
    public virtual Func<TimeSpan> OfThisThread() => t_reader ??= ReaderOfThisThread(SystemLibrary);

    /// <summary>
    /// The calls are looked up in <paramref name="library"/> by hand, so that a system without it, or without one of them,
    /// gets the wall clock rather than a failure on the first reading.
    /// </summary>
    internal static unsafe Func<TimeSpan> ReaderOfThisThread(string library)
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad(library, typeof(WorkClock).Assembly, null, out nint loaded)
            || !NativeLibrary.TryGetExport(loaded, "pthread_self", out nint self)
            || !NativeLibrary.TryGetExport(loaded, "pthread_getcpuclockid", out nint clockOf)
            || !NativeLibrary.TryGetExport(loaded, "clock_gettime", out nint read))
            return static () => Stopwatch.GetElapsedTime(0);

        int found;
        nuint thread = ((delegate* unmanaged<nuint>)self)();
        if (((delegate* unmanaged<nuint, int*, int>)clockOf)(thread, &found) != 0 || !TryRead(read, found, out _))
            return static () => Stopwatch.GetElapsedTime(0);
        int clock = found;

        // A thread that has ended has no clock; its reader then answers zero, since it runs no more work to time.
        return () => TryRead(read, clock, out TimeSpan time) ? time : TimeSpan.Zero;
    }

    /// <param name="read">The system's call that fills in the seconds and the nanoseconds of a clock, two longs.</param>
    private static unsafe bool TryRead(nint read, int clock, out TimeSpan time)
    {
        long* parts = stackalloc long[2];
        bool isRead = ((delegate* unmanaged<int, long*, int>)read)(clock, parts) == 0;
        time = isRead ? TimeSpan.FromTicks((parts[0] * TimeSpan.TicksPerSecond) + (parts[1] / TimeSpan.NanosecondsPerTick)) : default;
        return isRead;
    }
}
