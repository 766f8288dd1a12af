using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tava.Platform.Pages;

/// <summary>
/// What a page's work is timed by: the processor time of the thread that does it. That stands still while the process is
/// paused, waits for a processor or is held up by a collection, so only what the page really costs counts toward its
/// limits. Where a thread's own time cannot be read, the wall clock stands in. Tests put in a clock of their own.
/// </summary>
internal partial class WorkClock
{
    public static readonly WorkClock Threads = new();

    // A thread's reader is made once: pages ask for it in every frame, and a frame of an idle page allocates nothing.
    [ThreadStatic]
    private static Func<TimeSpan>? t_reader;

    /// <summary>A reader of the time that the calling thread has worked so far, which any thread may call.</summary>
    public virtual Func<TimeSpan> OfThisThread() => t_reader ??= ReaderOfThisThread();

    private static Func<TimeSpan> ReaderOfThisThread()
    {
        if (!OperatingSystem.IsLinux() || GetThreadClock(GetThread(), out int clock) != 0 || !TryRead(clock, out _))
            return static () => Stopwatch.GetElapsedTime(0);

        // A thread that has ended has no clock; its reader then answers zero, since it runs no more work to time.
        return () => TryRead(clock, out TimeSpan time) ? time : TimeSpan.Zero;
    }

    private static unsafe bool TryRead(int clock, out TimeSpan time)
    {
        long* parts = stackalloc long[2];
        bool isRead = ReadClock(clock, parts) == 0;
        time = isRead ? TimeSpan.FromTicks((parts[0] * TimeSpan.TicksPerSecond) + (parts[1] / TimeSpan.NanosecondsPerTick)) : default;
        return isRead;
    }

    [LibraryImport("libc", EntryPoint = "pthread_self")]
    private static partial nuint GetThread();

    [LibraryImport("libc", EntryPoint = "pthread_getcpuclockid")]
    private static partial int GetThreadClock(nuint thread, out int clock);

    /// <param name="time">Receives the seconds and the nanoseconds, two longs.</param>
    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static unsafe partial int ReadClock(int clock, long* time);
}
